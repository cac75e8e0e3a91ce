/*
 * Checks how labels and objects follow the current language: font families set by the catalogue
 * component, font sizes reduced for left-to-right text, and nodes shown by text direction. Each
 * test builds nodes, sets their fields and only then mounts them in the run's scene, since the
 * components act on those fields once they are live. Later language changes go through
 * UserSettings or Texts, and the results are read from the labels and nodes.
 */
using Zelvo.Core.Localization;
using Zelvo.Core.Storage;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.LanguageLook;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class LanguageLookTests : IDisposable
{
    private readonly CoreRun run = new();

    public void Dispose() => run.Dispose();

    private Node Mount(Node node)
    {
        run.Driver.Scene.Mount(node);
        return node;
    }

    /// <summary>
    /// The active flag is set before the node is mounted, so a hidden label enters the scene
    /// already inactive.
    /// </summary>
    private static Label LabelNode(string name, string? family, bool active = true)
    {
        var node = new Node(name);
        var label = node.AddComponent<Label>();
        label.Family = family;
        node.SetActive(active);
        return label;
    }

    [Fact]
    public void TheCatalogueSetsTheFamilyOfEveryLabelButIgnoredOnesAndLeavesThemForRussian()
    {
        var plain = LabelNode("Plain", null);
        var hidden = LabelNode("Hidden", "Latin", active: false);
        var score = LabelNode("Score", "Digits");
        var holder = new Node("Labels");
        holder.Add(plain.Node, hidden.Node, score.Node);
        Mount(holder);
        var catalogueNode = new Node("Catalogue");
        var catalogue = catalogueNode.AddComponent<LanguageSpecificTextureDB>();
        // The ignore list must be filled before mounting, because mounting the catalogue already
        // sets the families of the labels in the scene, the inactive one included.
        catalogue.fontsToIgnore.Add("Digits");
        Mount(catalogueNode);

        Assert.Equal((Fonts.ArabicFamily, Fonts.ArabicFamily, "Digits"), (plain.Family, hidden.Family, score.Family));
        UserSettings.Instance.SetEnumLang(Zelvo.Core.Localization.GameLanguage.English);
        // No frame is run between the change and this check, so the families must change within
        // the SetEnumLang call.
        Assert.Equal((Fonts.LatinFamily, Fonts.LatinFamily, "Digits"), (plain.Family, hidden.Family, score.Family));
        UserSettings.Instance.SetEnumLang(Zelvo.Core.Localization.GameLanguage.Russian);
        Assert.Equal((Fonts.LatinFamily, "Digits"), (plain.Family, score.Family));
        Assert.Same(catalogue, LanguageSpecificTextureDB.Instance);
    }

    [Fact]
    public void AMissingTargetFontIsLoggedAndNothingChanges()
    {
        var label = LabelNode("L", "Latin");
        Mount(label.Node);
        var node = new Node("Catalogue");
        // The node is mounted inactive and switched on last, so the font is already null when the
        // catalogue becomes active.
        node.SetActive(false);
        var catalogue = node.AddComponent<LanguageSpecificTextureDB>();
        catalogue.PersianArabicFont = null;
        Mount(node);
        node.SetActive(true);

        Assert.Equal("Latin", label.Family);
        Assert.Contains(run.Lines, l => l.Contains("Font for Farsi is not assigned.", StringComparison.Ordinal));
        Assert.Throws<KeyNotFoundException>(() => catalogue.GetTexture("SponsorA"));
    }

    /// <summary>
    /// Only "original" and "arabic" are swapped, and a null font counts as the original. The fix
    /// flag keeps the original even for Arabic, Farsi turns "arabic" back into the original, and a
    /// third font passes through untouched.
    /// </summary>
    [Theory]
    [InlineData(null, false, GameLanguage.Arabic, "arabic")]
    [InlineData("original", false, GameLanguage.Arabic, "arabic")]
    [InlineData("original", true, GameLanguage.Arabic, "original")]
    [InlineData("arabic", false, GameLanguage.Farsi, "original")]
    [InlineData("third", false, GameLanguage.Arabic, "third")]
    [InlineData("third", false, GameLanguage.English, "third")]
    public void TheOlderKitSwapsOnlyItsTwoFonts(string? current, bool fix, GameLanguage language, string expected)
    {
        var catalogue = new LanguageSpecificTextureDB { ArabicFont = "arabic", originalFont = "original" };
        Assert.Equal(expected, catalogue.BitmapFontFor(current, fix, language));
    }

    /// <summary>
    /// The results fit a cut of a fifth above 20 and a tenth from 20 down, with the cut itself
    /// rounded: 21 loses 4 (from 4.2), 15 loses 2 (from 1.5) and 5 loses nothing (from 0.5).
    /// </summary>
    [Theory]
    [InlineData(30, 24)]
    [InlineData(21, 17)]
    [InlineData(20, 18)]
    [InlineData(19, 17)]
    [InlineData(15, 13)]
    [InlineData(10, 9)]
    [InlineData(5, 5)]
    public void LeftToRightLabelsShrinkOnce(int size, int expected)
    {
        Assert.Equal(expected, FontSizeFix.Reduce(size));
    }

    /// <summary>
    /// The direction is compared with case here, so "ltr" leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData("LTR", 30, 24)]
    [InlineData("RTL", 30, 30)]
    [InlineData("ltr", 30, 30)]
    public void OnlyAnExactLeftToRightTableShrinks(string direction, int size, int expected)
    {
        Texts.Table = LocalizationTable.FromSources([("t.csv", "Key,English\nLanguage_Direction," + direction + "\n")]);
        Texts.Language = "English";
        var label = LabelNode("Title", null);
        label.FontSize = size;
        label.Node.AddComponent<FontSizeFix>();
        Mount(label.Node);
        // Two frames are run because a reduction repeated each frame would take 24 lower still.
        run.Driver.Frames(2);

        Assert.Equal(expected, label.FontSize);
    }

    /// <summary>
    /// Unlike the font size check, this one ignores case: "rtl" counts as RTL.
    /// </summary>
    [Theory]
    [InlineData("rtl", SetActiveOnLanguageDirection.Direction.RTL, true)]
    [InlineData("RTL", SetActiveOnLanguageDirection.Direction.RTL, true)]
    [InlineData("LTR", SetActiveOnLanguageDirection.Direction.RTL, false)]
    [InlineData("LTR", SetActiveOnLanguageDirection.Direction.LTR, true)]
    public void AnObjectShowsOnlyForItsDirection(string direction, SetActiveOnLanguageDirection.Direction on, bool shown)
    {
        // Farsi gets the direction X, which matches neither value, so switching to it must hide
        // the object.
        Texts.Table = LocalizationTable.FromSources([("t.csv", "Key,English,Farsi\nLanguage_Direction," + direction + ",X\n")]);
        Texts.Language = "English";
        var node = new Node("Arrow");
        node.AddComponent<SetActiveOnLanguageDirection>().SetActiveOn = on;
        Mount(node);

        Assert.Equal(shown, node.ActiveSelf);
        Texts.Language = "Farsi";
        Assert.False(node.ActiveSelf);
        Texts.Language = "English";
        // The node is inactive by now, so it must still hear language changes while hidden or it
        // could not come back.
        Assert.Equal(shown, node.ActiveSelf);
    }
}
