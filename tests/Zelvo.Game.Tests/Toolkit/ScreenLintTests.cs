/*
 * Tries ScreenLint on small scenes made to hold known faults beside near misses that must pass.
 * Check walks a running driver's scene and returns one line of text per fault, with the node's
 * path in it, so the node names used here are part of the expected results.
 * IsEnglishOnRightToLeftPage judges a single label against the localization table. That table and
 * the language are static, so the second class swaps them, restores them afterwards and shares the
 * ToolkitStatics collection.
 */
using Material.Icons;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Toolkit;

/// <summary>What the lint says of text and controls near the edges that cut them, and of loading marks.</summary>
public class ScreenLintTests
{
    /// <summary>
    /// The size comes from the caller and is not measured from the text, so each scene decides
    /// where a line crosses an edge.
    /// </summary>
    private static Node Words(string name, string text, float width) =>
        Node(name, new Label { Text = text, FontSize = 16, Color = Theme.Colors.Text }).Size(width, 24);

    /// <summary>
    /// A card that clips, with a line that runs past its side; a list that scrolls up and down, with a row too wide for
    /// it and a row half out of its foot; a line half under the window's foot; a field for a long text.
    /// </summary>
    private static EngineDriver Scene(out TextInput field)
    {
        var list = new ScrollView { Horizontal = false };
        var content = Node("Rows", Words("Wide", "A row that is wider than its list", 320).Pin(0, 1, 160, -20),
            Words("Low", "Harbour City", 180).Pin(0, 1, 90, -100));
        // The content is 160 high in a list 100 high, so Low can be scrolled into view. Wide is
        // 320 wide in a list 200 wide that does not scroll sideways, so no scrolling could ever
        // show the rest of it.
        content.Place(new(0, 1), new(1, 1), new(0.5f, 1), default, new(0, 160));
        list.Content = content;
        var typed = new TextInput();
        var text = new Label { FontSize = 16, Color = Theme.Colors.Text };
        typed.TextLabel = text;
        // The field is handed out through the local typed, because the lambda below cannot capture
        // an out parameter.
        field = typed;
        var d = new EngineDriver(_ => Node("Screen",
            Node("Card", new Box { Color = Theme.Colors.Card }, new Clip(), Words("Cut", "Kestrin Harbour Rovers", 300).Pin(0, 0.5f, 100))
                .Pin(0.2f, 0.7f).Size(200, 80),
            Node("List", new Box { Color = Theme.Colors.Card }, list, content).Pin(0.6f, 0.7f).Size(200, 100),
            Words("Foot", "Half below the window", 300).Pin(0.5f, 0, 0, -12),
            Node("Field", new Box { Color = Theme.Colors.Row }, typed, Node("Area", Node("Text", text)).Fill()).Pin(0.3f, 0.3f).Size(200, 40)).Fill());
        d.Frames(2);
        return d;
    }

    [Fact]
    public void TextCutAcrossItsClipOrByTheWindowIsAFaultButTextScrolledOutOfItsListOrField()
    {
        using var d = Scene(out var field);
        // Typing goes to the focused control, so the focus must come first. The sentence is far
        // too long for the 200-wide field, which is the case the lint has to let pass.
        field.Focus();
        d.Type("Kestrin Harbour Rovers Football Club of the West Stand");
        d.Frames(2);
        var faults = ScreenLint.Check(d);
        Assert.Contains(faults, f => f.StartsWith("text cut by the edge of Root/Screen/Card:", StringComparison.Ordinal) && f.Contains("Root/Screen/Card/Cut", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("text cut by the edge of Root/Screen/List:", StringComparison.Ordinal) && f.Contains("/Wide", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("text cut by the edge of the window:", StringComparison.Ordinal) && f.Contains("Root/Screen/Foot", StringComparison.Ordinal));
        // The exact count is what clears the other two texts: neither the half-hidden Low row nor
        // the typed sentence may add a fault to the three above.
        Assert.Equal(3, faults.Count);
    }

    [Fact]
    public void ALoadingMarkIsAFaultUnlessTheScreenIsDrawnWhileItWaits()
    {
        // Spinner is a visible loading icon. Wheel is the same icon under a group with alpha 0, so
        // nobody sees it turn and it is not reported. Busy has no icon at all but carries a
        // RotaterObject, which is enough to count as a loading mark.
        using var d = new EngineDriver(_ => Node("Screen",
            Node("Spinner", new Icon { Kind = MaterialIconKind.Loading, Color = Theme.Colors.Text }).Pin(0.5f, 0.5f).Size(24, 24),
            Node("Faded", new Group { Alpha = 0 }, Node("Wheel", new Icon { Kind = MaterialIconKind.Loading, Color = Theme.Colors.Text }).Size(24, 24)),
            Node("Busy", new Box { Color = Theme.Colors.Text }, new Zelvo.Game.Toolkit.Effects.RotaterObject()).Pin(0.2f, 0.5f).Size(24, 24)).Fill());
        d.Frames(2);
        Assert.Equal(["a loading mark still turning once the screen's replies are in: Root/Screen/Spinner",
            "a loading mark still turning once the screen's replies are in: Root/Screen/Busy"], ScreenLint.Check(d));
        // With waiting set, the same two marks are accepted, since the screen's replies are still
        // due.
        Assert.Empty(ScreenLint.Check(d, waiting: true));
    }
}

/// <summary>The lint's eye for a text of the English column left on a page in Farsi or Arabic.</summary>
[Collection(ToolkitStatics.Name)]
public class ScreenLintLanguageTests
{
    /// <summary>
    /// The last two values say whether the text sits in an input field and whether it is a fault.
    /// "Version 1.0.0(1)" must be matched through the pattern "Version {0}"; "Arvid Kessel" is in
    /// no column; "English" is in the English column but is a language's own name and passes.
    /// </summary>
    [Theory]
    [InlineData("Farsi", "Sponsors", false, true)]
    [InlineData("Arabic", "Contract terms", false, true)]
    [InlineData("Farsi", "Version 1.0.0(1)", false, true)]
    [InlineData("Farsi", "Arvid Kessel", false, false)]
    [InlineData("Farsi", "English", false, false)]
    [InlineData("Farsi", "نسخه 1.0.0(1)", false, false)]
    [InlineData("Farsi", "Sponsors", true, false)]
    [InlineData("English", "Sponsors", false, false)]
    public void AnEnglishTextOfTheTableOnAFarsiOrArabicPageIsAFaultUnlessThePlayerTypedIt(string language, string text, bool typed, bool fault)
    {
        // Both statics are remembered here and put back in the finally block, so a failed
        // assertion does not leave this small table to later tests.
        var (table, was) = (Zelvo.Core.Localization.Texts.Table, Zelvo.Core.Localization.Texts.Language);
        try
        {
            // The table holds just what the cases need: a reading direction per language, two
            // plain texts, one text with a placeholder and the language names.
            Zelvo.Core.Localization.Texts.Table = Zelvo.Core.Localization.LocalizationTable.FromSources([("t.csv",
                "Key,English,Farsi,Arabic\nLanguage_Direction,LTR,RTL,RTL\nSponsors,Sponsors,اسپانسرها,الرعاة\n"
                + "ContractTerms,Contract terms,شرایط قرارداد,شروط العقد\nVersionLabel,Version {0},نسخه {0},الإصدار {0}\nLanguage,English,فارسی,العربية\n")]);
            Zelvo.Core.Localization.Texts.Language = language;
            var label = Node("Text", new Label { Text = text });
            // The parent is discarded because building it is enough: it places the label under a
            // TextInput or under a plain row, and the lint looks from the label to what holds it.
            _ = typed ? Node("Field", new TextInput(), label) : Node("Row", label);
            Assert.Equal(fault, ScreenLint.IsEnglishOnRightToLeftPage(label, text));
        }
        finally
        {
            Zelvo.Core.Localization.Texts.Table = table;
            Zelvo.Core.Localization.Texts.Language = was;
        }
    }
}
