using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Testing;

/// <summary>
/// Finds the texts on show that are another language's text of a key: the words a screen set once and never looked
/// up again when the language changed, or never looked up in it at all.
/// </summary>
public static class LanguageLint
{
    private static (LocalizationTable Table, Dictionary<string, string> Keys)? byText;

    /// <summary>Each shown label whose text is a key's text in a language other than the current one.</summary>
    public static List<string> Check(Scene scene) => Check(scene.Root);

    /// <summary>The same for one part of the screen.</summary>
    public static List<string> Check(Node root)
    {
        var table = Texts.Table ?? throw new InvalidOperationException("No text table.");
        var current = Texts.Language;
        if (byText is not { } known || known.Table != table)
        {
            var keys = new Dictionary<string, string>();
            foreach (var key in table.Keys)
            {
                foreach (var language in table.Languages)
                {
                    if (table.Cell(key, language) is { Length: > 2 } text && text.Any(char.IsLetter))
                        keys.TryAdd(language + "\n" + text, key);
                }
            }

            byText = known = (table, keys);
        }

        var faults = new List<string>();
        foreach (var label in Shown(root))
        {
            var text = label.Text.Trim();
            // Some key's own text in this language: a word two languages share with other meanings.
            if (known.Keys.ContainsKey(current + "\n" + text))
                continue;
            foreach (var language in table.Languages)
            {
                if (language == current || !known.Keys.TryGetValue(language + "\n" + text, out var key))
                    continue;
                // A word that reads the same in both languages (a club's name, a code) is no fault.
                if (table.Cell(key, current) is { } own && own != text)
                    faults.Add($"\"{text}\" ({language} of {key}) at {label.Node.Path}");
                break;
            }
        }

        return faults;
    }

    private static IEnumerable<Label> Shown(Node node)
    {
        if (!node.ActiveSelf || !node.IsAlive || node.Get<Group>() is { Alpha: <= 0.01f })
            yield break;
        if (node.Get<Label>() is { Enabled: true } label && label.Text.Length > 0 && label.Color.A > 0.05f)
            yield return label;
        foreach (var child in node.Children)
        {
            foreach (var shown in Shown(child))
                yield return shown;
        }
    }
}
