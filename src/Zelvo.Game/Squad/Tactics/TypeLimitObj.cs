namespace Zelvo.Game.Squad.Tactics;

/// <summary>One line's count on the pitch with its allowed range.</summary>
public sealed class TypeLimitObj(int min, int max, int num = 0)
{
    public int min = min;
    public int max = max;
    public int num = num;

    public TypeLimitObj Clone() => new(min, max, num);

    /// <summary>The lines in checking order, with count 0.</summary>
    public static List<KeyValuePair<string, TypeLimitObj>> Fresh() =>
    [
        new("GK", new TypeLimitObj(1, 1)),
        new("DEF", new TypeLimitObj(3, 5)),
        new("MID", new TypeLimitObj(3, 5)),
        new("ATT", new TypeLimitObj(1, 3)),
        new("total", new TypeLimitObj(11, 11)),
    ];
}
