namespace Zelvo.Shaping;

public static partial class PersianRenderer
{
    /// <summary>One code unit with its joining class.</summary>
    public readonly record struct CharProperties(int Value, byte Shape)
    {
        public static CharProperties Of(char c) => new(c, ShapeOf(c));

        public bool IsMark => Shape == MarkClass;
    }
}
