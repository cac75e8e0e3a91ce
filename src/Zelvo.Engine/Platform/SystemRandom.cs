/*
 * Serves IRandom from one Random; a given seed makes the sequence repeatable.
 */
namespace Zelvo.Engine.Platform;

public sealed class SystemRandom(int? seed = null) : IRandom
{
    private readonly Random random = seed is { } s ? new Random(s) : new Random();

    public double NextDouble() => random.NextDouble();

    /// <summary>
    /// An empty or reversed range gives min, where Random.Next would throw on a reversed one.
    /// </summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}
