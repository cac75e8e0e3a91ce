namespace Zelvo.Shaping;

public static partial class PersianRenderer
{
    internal const byte NoJoiningClass = 0;
    internal const byte MarkClass = 1;
    internal const byte RightJoiningClass = 2;
    internal const byte DualJoiningClass = 4;

    internal const char Tatweel = '\u0640';
    internal const char AlefMaksura = '\u0649';
    internal const char RialSign = '\uFDFC';

    /// <summary>Joining class of each Arabic-script code unit that takes part in shaping; any other has class 0.</summary>
    public static readonly IReadOnlyDictionary<char, byte> ShapeDic = BuildShapeDic();

    /// <summary>Isolated presentation form of each letter; final, initial and medial follow it by one, two and three.</summary>
    public static readonly IReadOnlyDictionary<char, char> CharDic = BuildCharDic();

    /// <summary>Brackets and quotation marks, each mapped to its partner.</summary>
    public static readonly IReadOnlyDictionary<char, char> pairedSignDic = BuildPairedSignDic();

    internal static byte ShapeOf(char c) => ShapeDic.TryGetValue(c, out var shape) ? shape : NoJoiningClass;

    private static Dictionary<char, byte> BuildShapeDic()
    {
        var table = new Dictionary<char, byte>();
        void Add(byte shape, params (char From, char To)[] ranges)
        {
            foreach (var (from, to) in ranges)
            {
                for (var c = from; c <= to; c++)
                {
                    table.Add(c, shape);
                }
            }
        }

        Add(MarkClass,
            ('\u0610', '\u061A'), ('\u064B', '\u065E'), ('\u0670', '\u0670'), ('\u06D6', '\u06ED'));
        Add(RightJoiningClass,
            ('\u0622', '\u0625'), ('\u0627', '\u0627'), ('\u0629', '\u0629'), ('\u062F', '\u0632'),
            ('\u0648', '\u0648'), ('\u0688', '\u0688'), ('\u068C', '\u068E'), ('\u0698', '\u0698'),
            ('\u06BA', '\u06BA'), ('\u06C0', '\u06C0'), ('\u06C5', '\u06C9'), ('\u06CB', '\u06CB'),
            ('\u06D2', '\u06D3'));
        Add(DualJoiningClass,
            ('\u0626', '\u0626'), ('\u0628', '\u0628'), ('\u062A', '\u062E'), ('\u0633', '\u063A'),
            ('\u0641', '\u0647'), ('\u0649', '\u064A'), ('\u0679', '\u067B'), ('\u067E', '\u067E'),
            ('\u0680', '\u0680'), ('\u0683', '\u0684'), ('\u0686', '\u0687'), ('\u06A4', '\u06A4'),
            ('\u06A6', '\u06A6'), ('\u06A9', '\u06A9'), ('\u06AD', '\u06AD'), ('\u06AF', '\u06AF'),
            ('\u06B1', '\u06B1'), ('\u06B3', '\u06B3'), ('\u06BB', '\u06BB'), ('\u06BE', '\u06BE'),
            ('\u06C1', '\u06C1'), ('\u06CC', '\u06CC'), ('\u06D0', '\u06D0'));
        return table;
    }

    private static Dictionary<char, char> BuildCharDic() => new()
    {
        ['\u0622'] = '\uFE81',
        ['\u0623'] = '\uFE83',
        ['\u0624'] = '\uFE85',
        ['\u0625'] = '\uFE87',
        ['\u0626'] = '\uFE89',
        ['\u0627'] = '\uFE8D',
        ['\u0628'] = '\uFE8F',
        ['\u0629'] = '\uFE93',
        ['\u062A'] = '\uFE95',
        ['\u062B'] = '\uFE99',
        ['\u062C'] = '\uFE9D',
        ['\u062D'] = '\uFEA1',
        ['\u062E'] = '\uFEA5',
        ['\u062F'] = '\uFEA9',
        ['\u0630'] = '\uFEAB',
        ['\u0631'] = '\uFEAD',
        ['\u0632'] = '\uFEAF',
        ['\u0633'] = '\uFEB1',
        ['\u0634'] = '\uFEB5',
        ['\u0635'] = '\uFEB9',
        ['\u0636'] = '\uFEBD',
        ['\u0637'] = '\uFEC1',
        ['\u0638'] = '\uFEC5',
        ['\u0639'] = '\uFEC9',
        ['\u063A'] = '\uFECD',
        ['\u0641'] = '\uFED1',
        ['\u0642'] = '\uFED5',
        ['\u0643'] = '\uFED9',
        ['\u0644'] = '\uFEDD',
        ['\u0645'] = '\uFEE1',
        ['\u0646'] = '\uFEE5',
        ['\u0647'] = '\uFEE9',
        ['\u0648'] = '\uFEED',
        ['\u0649'] = '\uFEEF',
        ['\u064A'] = '\uFEF1',
        ['\u0679'] = '\uFB66',
        ['\u067A'] = '\uFB5E',
        ['\u067B'] = '\uFB52',
        ['\u067E'] = '\uFB56',
        ['\u067F'] = '\uFB62',
        ['\u0680'] = '\uFB5A',
        ['\u0683'] = '\uFB76',
        ['\u0684'] = '\uFB72',
        ['\u0686'] = '\uFB7A',
        ['\u0687'] = '\uFB7E',
        ['\u0688'] = '\uFB88',
        ['\u068C'] = '\uFB84',
        // Ddahal has its forms here too, so a line holding it shapes like any other.
        ['\u068D'] = '\uFB82',
        ['\u068E'] = '\uFB86',
        ['\u0698'] = '\uFB8A',
        ['\u06A4'] = '\uFB6A',
        ['\u06A6'] = '\uFB6E',
        ['\u06A9'] = '\uFB8E',
        ['\u06AD'] = '\uFBD3',
        ['\u06AF'] = '\uFB92',
        ['\u06B1'] = '\uFB9A',
        ['\u06B3'] = '\uFB96',
        ['\u06BA'] = '\uFB9E',
        ['\u06BB'] = '\uFBA0',
        ['\u06BE'] = '\uFBAA',
        ['\u06C0'] = '\uFBA4',
        ['\u06C1'] = '\uFBA6',
        ['\u06C5'] = '\uFBE0',
        ['\u06C6'] = '\uFBD9',
        ['\u06C7'] = '\uFBD7',
        ['\u06C8'] = '\uFBDB',
        ['\u06C9'] = '\uFBE2',
        ['\u06CB'] = '\uFBDE',
        ['\u06CC'] = '\uFBFC',
        ['\u06D0'] = '\uFBE4',
        ['\u06D2'] = '\uFBAE',
        ['\u06D3'] = '\uFBB0',
    };

    private static Dictionary<char, char> BuildPairedSignDic()
    {
        (char Left, char Right)[] pairs =
        [
            ('(', ')'), ('<', '>'), ('[', ']'), ('{', '}'), ('\u00AB', '\u00BB'), ('\u2039', '\u203A'),
            ('\u207D', '\u207E'), ('\u208D', '\u208E'), ('\u2768', '\u2769'), ('\u276A', '\u276B'),
            ('\u276C', '\u276D'), ('\u276E', '\u276F'), ('\u2770', '\u2771'), ('\u2772', '\u2773'),
            ('\u2774', '\u2775'), ('\u2E28', '\u2E29'), ('\uFD3E', '\uFD3F'), ('\uFE59', '\uFE5A'),
            ('\uFE5B', '\uFE5C'), ('\uFE5D', '\uFE5E'), ('\uFE64', '\uFE65'), ('\uFF08', '\uFF09'),
            ('\uFF1C', '\uFF1E'), ('\uFF5F', '\uFF60'),
        ];
        var table = new Dictionary<char, char>();
        foreach (var (left, right) in pairs)
        {
            table.Add(left, right);
            table.Add(right, left);
        }

        return table;
    }
}
