using System.Text.RegularExpressions;
using Zelvo.Core.Api.Startup;

namespace Zelvo.Game.Community.Help;

/// <summary>The help texts' marks, and the search over every topic's questions and first answers.</summary>
public static partial class HelpText
{
    public const char ArabicYeh = '\u064A';
    public const char PersianYeh = '\u06CC';

    /// <summary>
    /// A link mark shows its text alone, a picture mark one blank, a raw line break one blank and each "&lt;/br&gt;"
    /// a line break; Arabic yeh becomes Persian yeh. Each link is matched alone, so text between two links stays.
    /// </summary>
    public static string stringParser(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var parsed = Link().Replace(text, m => m.Groups[2].Value);
        parsed = Picture().Replace(parsed, " ");
        parsed = LineBreak().Replace(parsed, " ");
        return Yeh(parsed).Replace("</br>", "\n", StringComparison.Ordinal);
    }

    public static string Yeh(string text) => text.Replace(ArabicYeh, PersianYeh);

    /// <summary>
    /// Every question whose text or first answer holds the key, topic by topic in document order; both sides read
    /// Arabic yeh as Persian yeh. An empty key lists every question; a question met twice is kept once, first met.
    /// </summary>
    public static SearchDataItem[] Search(IReadOnlyDictionary<string, HelpData>? topics, string? key)
    {
        var wanted = Yeh(key ?? "");
        var found = new List<(string Question, string Answer)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var topic in topics?.Values ?? Enumerable.Empty<HelpData>())
        {
            foreach (var (question, answers) in topic.content ?? [])
            {
                var answer = answers is { Length: > 0 } ? answers[0] ?? "" : "";
                if (seen.Contains(question) || !(Yeh(question).Contains(wanted, StringComparison.Ordinal) || Yeh(answer).Contains(wanted, StringComparison.Ordinal)))
                    continue;
                seen.Add(question);
                found.Add((question, answer));
            }
        }

        return found.Select((f, i) => new SearchDataItem { id = i, key = stringParser(f.Question), value = stringParser(f.Answer) }).ToArray();
    }

    [GeneratedRegex(@"\{href:(.*?),text:(.*?)\}")]
    private static partial Regex Link();

    [GeneratedRegex(@"\{src:(.*?)\}")]
    private static partial Regex Picture();

    [GeneratedRegex("\r\n?|\n")]
    private static partial Regex LineBreak();
}
