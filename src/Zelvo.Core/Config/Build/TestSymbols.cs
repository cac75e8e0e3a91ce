using System.Reflection;

namespace Zelvo.Core.Config.Build;

/// <summary>Switches of a test build: on when any of its public flags is set.</summary>
public class TestSymbols
{
    public bool IsEnable => GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
        .Any(f => f.FieldType == typeof(bool) && (bool)f.GetValue(this)!);
}
