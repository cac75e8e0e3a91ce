namespace Zelvo.LocalServer.Emblems;

/// <summary>
/// The seeded random source of logos, faces and kits. The game draws its own seeded emblems from the same numbers,
/// so it is a 32-bit xorshift (13, 17, 5) started from seed x 2654435761 xor 0x9E3779B9, never zero.
/// </summary>
public sealed class EmblemDice
{
    private uint state;

    public EmblemDice(int seed)
    {
        state = unchecked((uint)seed * 2654435761u) ^ 0x9E3779B9u;
        if (state == 0)
        {
            state = 0x9E3779B9u;
        }
    }

    public uint Next()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    public double NextDouble() => Next() / 4294967296.0;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (uint)(max - min));

    public T Pick<T>(IReadOnlyList<T> list) => list[Range(0, list.Count)];
}
