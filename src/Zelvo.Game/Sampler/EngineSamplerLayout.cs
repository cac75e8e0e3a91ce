/*
 * Builds the sampler's node tree and fills the fields of its EngineSampler in the same pass. Build
 * creates the component first and hands it to the card methods, which store their controls and
 * labels in it through out parameters. The component then goes on the root node, beside the
 * content it refers to. Starting values are set without notifications, and EngineSampler writes
 * the tab, price and load notes itself when it awakes. Controls received with a discard have no
 * handler and are there only to be tried.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Sampler.SamplerParts;
using C = Zelvo.Game.Toolkit.Theme.Colors;

namespace Zelvo.Game.Sampler;

/// <summary>The sampler's nodes: a top bar and three columns of cards.</summary>
internal static class EngineSamplerLayout
{
    /// <summary>
    /// Right-to-left text with Latin words, Persian and ASCII digits, a sign and brackets, so one
    /// label exercises mixed-direction ordering as well as wrapping.
    /// </summary>
    private const string Paragraph =
        "باشگاه شیرهای سرخ (Red Lions) در فصل ۱۴۰۳ با ۳۸ امتیاز و تفاضل گل +19 دوم شد؛ " +
        "بازی بعدی برابر Harbour City ساعت 21:00 در [جام حذفی] است و ۱۲٬۵۰۰ بلیت فروخته شده.";

    /// <summary>
    /// LeagueCard makes one row for each entry, in this order, so the position here is also the
    /// rank shown.
    /// </summary>
    private static readonly string[] Clubs =
    [
        "Harbour City", "Red Lions", "Pine Rovers", "Desert Stars", "Violet Town", "Caspian Wave", "Old Bridge", "Iron Gate",
        "North End", "River Park", "Sunhill", "Stone Cross", "West Port", "Green Valley", "Salt Marsh", "Kestrin", "Blue Fjord",
        "Amber Vale", "Ash Hollow", "Cedar Point",
    ];

    public static Node Build()
    {
        // The same instance must reach the cards and the root node; a second one would awake with
        // its fields unset.
        var s = new EngineSampler();
        var page = Row(
            Column(ButtonsCard(s), TogglesCard(s), SliderCard(s)).Named("Left").Spacing(12).Width(400).GrowY(),
            Column(FieldsCard(s), ChoiceCard(s), ProgressCard()).Named("Middle").Spacing(12).Width(400).GrowY(),
            // Only the room the two fixed columns leave: the paragraph's unwrapped width is no claim on it.
            Column(LeagueCard(s), ParagraphCard()).Named("Right").Spacing(12).Width(0).Grow()
        ).Named("Page").Padding(16).Spacing(12).Grow();

        return Node("EngineSampler", new Box { Color = C.BackgroundTop, GradientTo = C.BackgroundBottom }, s,
            Column(TopBar(s), page).Fill()).Fill();
    }

    /// <summary>
    /// The middle caption grows and so pushes the status to the far end. The status starts empty
    /// and is written by EngineSampler when a name is submitted or a league row is clicked.
    /// </summary>
    private static Node TopBar(EngineSampler s) =>
        Row(Caption("Zelvo", 20, FontWeight.Bold), Caption("engine sampler", 15, color: C.Muted).GrowX(),
                Caption("", 15, color: C.Muted, align: TextAlign.End).Named("Status").Width(360).Out<Label>(out s.Status))
            .Named("TopBar").Add(new Box { Color = C.Bar }).Padding(new Padding(16, 0, 16, 0)).Spacing(12)
            .Align(Align.Start, Align.Center).Height(60);

    private static Node ButtonsCard(EngineSampler s)
    {
        var locked = QuietButton("Locked", "Locked", out var lockedButton);
        lockedButton.Interactable = false;
        // EngineSampler writes the counter only on a click, so its first text is given here and
        // has to agree with a count of zero.
        return Card("Buttons",
            Row(PrimaryButton("Play", "Play match", out s.Play).GrowX(), QuietButton("Details", "Details", out _).GrowX(), locked.GrowX())
                .Spacing(8).Height(40),
            Caption("Clicked 0 times", 15, color: C.Muted).Named("Counter").Out<Label>(out s.Counter));
    }

    private static Node TogglesCard(EngineSampler s)
    {
        // One group is shared by the three tabs and also sits on their row node.
        var group = new ToggleGroup();
        var tabs = new (Toggle, Label)[3];
        var names = new[] { "Squad", "Tactics", "Training" };
        var row = Row().Named("Tabs").Add(new Box { Color = C.Quiet, CornerRadius = 10 }, group).Height(40);
        for (var i = 0; i < names.Length; i++)
        {
            row.Add(Tab(names[i], names[i], group, out var toggle, out var caption));
            tabs[i] = (toggle, caption);
        }

        // Done once the three toggles are in the group. Nothing is notified; EngineSampler reads
        // IsOn when it awakes and then shows this tab as open.
        tabs[0].Item1.SetIsOnWithoutNotify(true);
        s.Tabs = tabs;
        return Card("Toggles",
            Row(CheckBox("Sound", "Sound", true, out _).GrowX(), CheckBox("Music", "Music", false, out _).GrowX()).Spacing(8).Height(30),
            row,
            Caption("", 13, color: C.Muted).Named("TabNote").Out<Label>(out s.TabNote));
    }

    private static Node SliderCard(EngineSampler s)
    {
        var slider = SliderNode("Price", out s.Price);
        // The limits go in before the value, so 40 is set against the range 10 to 100 and not
        // against the slider's earlier one.
        s.Price.Min = 10;
        s.Price.Max = 100;
        s.Price.WholeNumbers = true;
        s.Price.SetValueWithoutNotify(40);
        var load = SliderNode("Load", out s.Load);
        // This slider keeps its default limits; the note multiplies the value by 100, so it has to
        // remain a fraction.
        s.Load.SetValueWithoutNotify(0.65f);
        return Card("Sliders",
            Caption("", 15).Named("PriceNote").Out<Label>(out s.PriceNote), slider,
            Caption("", 15).Named("LoadNote").Out<Label>(out s.LoadNote), load).GrowY();
    }

    private static Node FieldsCard(EngineSampler s)
    {
        s.Name = new TextInput { CharacterLimit = 24 };
        // The filter returns ASCII and Persian digits unchanged and turns other characters into
        // '\0': '7' and '۷' pass, 'a' does not. Arabic-Indic digits lie in a separate range and do
        // not pass either.
        var age = new TextInput { CharacterLimit = 2, CharFilter = (_, _, c) => char.IsAsciiDigit(c) || c is >= '۰' and <= '۹' ? c : '\0' };
        return Card("Fields",
            Field("Name", "Club name (Enter saves)", s.Name),
            Row(Field("Password", "Password", new TextInput { Password = true }).GrowX(), Field("Age", "Age", age).Width(90)).Spacing(8).Height(40),
            Field("Notes", "Notes for the scout, several lines…", new TextInput { MultiLine = true }, 72));
    }

    /// <summary>
    /// The formation note repeats the first option by hand, because EngineSampler rewrites it only
    /// on a change. Reordering the options means changing this text too.
    /// </summary>
    private static Node ChoiceCard(EngineSampler s) =>
        Card("Drop-downs",
            DropdownNode("Formation", ["4-4-2", "4-3-3", "3-5-2", "4-2-3-1", "5-3-2", "4-1-4-1", "3-4-3", "4-5-1"], out s.Formation),
            Caption("Formation 4-4-2", 15, color: C.Muted).Named("FormationNote").Out<Label>(out s.FormationNote),
            DropdownNode("Language", ["English", "فارسی", "العربية"], out _));

    /// <summary>Progress bars are sliders the player cannot move.</summary>
    private static Node ProgressCard()
    {
        Node Bar(string name, float value, Color color)
        {
            var node = SliderNode(name, out var bar, height: 20);
            // 16 is the sum of the three results, 11 + 3 + 2, which puts the bars on one scale.
            // Changing a result means changing this as well.
            bar.Max = 16;
            bar.SetValueWithoutNotify(value);
            bar.Interactable = false;
            // SliderNode assigns both Handle and Fill, so neither is null here. Without the knob
            // the slider looks like a plain bar.
            bar.Handle!.SetActive(false);
            bar.Fill!.Require<Box>().Color = color;
            return Row(Caption(name, 13, color: C.Muted).Width(60), node.GrowX(), Caption($"{value:0}", 13, FontWeight.Bold, align: TextAlign.End).Width(24))
                .Spacing(8).Align(Align.Start, Align.Center).Height(20);
        }

        return Card("Season", Bar("Won", 11, C.Action), Bar("Drawn", 3, C.Coin), Bar("Lost", 2, C.Danger)).GrowY();
    }

    private static Node LeagueCard(EngineSampler s)
    {
        // Kept in the same order as the nodes, since EngineSampler turns a button's index into the
        // row number it reports.
        var rows = new List<Button>();
        var content = Column().Named("Rows").Spacing(6);
        for (var i = 0; i < Clubs.Length; i++)
        {
            var button = new Button();
            rows.Add(button);
            // The points are invented by formula and fall with each row, so the table needs no
            // sorting: the first four rows get 38, 37, 36 and 32, and the last of 20 gets 38 - 38
            // + 1 = 1.
            content.Add(Row(
                    Caption($"{i + 1}", 15, color: C.Muted, align: TextAlign.End).Width(24),
                    Caption(Clubs[i], 15).GrowX(),
                    Caption($"{38 - i * 2 + (i % 3)}", 15, FontWeight.Bold, align: TextAlign.End).Width(32))
                .Named("Row" + (i + 1)).Add(new Box { Color = C.Row, CornerRadius = 10 }, button)
                .Padding(new Padding(10, 0, 12, 0)).Spacing(12).Align(Align.Start, Align.Center).Height(36));
        }

        s.Rows = [.. rows];
        return Card("League", ScrollList("List", content, out s.League)).Grow();
    }

    private static Node ParagraphCard() =>
        Card("Paragraph",
            Node("Text", new Label { Text = Paragraph, FontSize = 15, Wrap = true, Color = C.Text, Align = TextAlign.Right }));
}
