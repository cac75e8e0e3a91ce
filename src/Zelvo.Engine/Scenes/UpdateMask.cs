/*
 * Finds by reflection which per-frame callbacks a component's type overrides, and caches the mask
 * by type so that later instances skip the lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zelvo.Engine.Scenes;

/// <summary>Which per-frame callbacks a component type overrides, so that the frame visits only those.</summary>
internal static class UpdateMask
{
    /// <summary>
    /// Bit positions must agree with Index: Scene files components by bit position but picks the
    /// list to run through Index.
    /// </summary>
    public const int Update = 1, LateUpdate = 2, FixedUpdate = 4;

    private static readonly ConcurrentDictionary<Type, int> Masks = new();

    public static int Of(Component c) => Masks.GetOrAdd(c.GetType(), Compute);

    /// <summary>A single phase's place among the bits: 0, 1 or 2.</summary>
    public static int Index(int phase) => phase switch { Update => 0, LateUpdate => 1, FixedUpdate => 2, _ => throw new ArgumentOutOfRangeException(nameof(phase)) };

    private static int Compute(Type type)
    {
        var mask = 0;
        if (Overrides(type, "Update"))
            mask |= Update;
        if (Overrides(type, "LateUpdate"))
            mask |= LateUpdate;
        if (Overrides(type, "FixedUpdate"))
            mask |= FixedUpdate;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        // The lookup yields the most derived parameterless match, so an override inherited from an
        // intermediate base class counts too.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
