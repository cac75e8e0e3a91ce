namespace Zelvo.Core.Storage;

/// <summary>The "changed since the last write" flag of each stored record type.</summary>
internal static class SavableFlags
{
    private static readonly HashSet<Type> Changed = [];

    public static bool Get(Type type) => Changed.Contains(type);

    public static void Set(Type type, bool value)
    {
        if (value)
            Changed.Add(type);
        else
            Changed.Remove(type);
    }

    public static void Reset() => Changed.Clear();
}
