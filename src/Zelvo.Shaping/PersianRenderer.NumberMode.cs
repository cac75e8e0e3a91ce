namespace Zelvo.Shaping;

public static partial class PersianRenderer
{
    /// <summary>What happens to the ASCII digits of a rendered line.</summary>
    public enum NumberMode
    {
        English = 0,

        /// <summary>Arabic-Indic digits U+0660 to U+0669.</summary>
        PersianMode1 = 1,

        /// <summary>Extended Arabic-Indic (Persian) digits U+06F0 to U+06F9.</summary>
        PersianMode2 = 2,
    }
}
