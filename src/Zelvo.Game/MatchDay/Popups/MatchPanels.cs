/*
 * Builds the node trees of the smaller match popups in code. Each method creates its component,
 * lays out the content, hands the labels or logos to the component's fields and returns the node
 * for the caller to place in the scene. The out parameters give the caller the component it later
 * shows or fills. Most go through the Popup helper, which gives them the same panel, padding and
 * hidden start; the score tag and side panel are put together on their own.
 */
using System.Numerics;
using Zelvo.Core.Localization;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>The layouts of the lesser popups over the pitch: added time, logos, kick-off countdown and notes.</summary>
public static class MatchPanels
{
    /// <summary>
    /// A key without a text shows the key itself. The key is also kept on the UILocalize beside the
    /// label.
    /// </summary>
    private static Node Localized(string key, float size, FontWeight weight, Engine.Drawing.Color color) =>
        Words(Texts.Get(key) ?? key, size, weight, color).Add(new UILocalize { key = key }).Setup<Label>(l => l.Align = TextAlign.Center);

    /// <summary>
    /// The group starts at alpha 0, so a popup is clear until its component fades it in, and it
    /// does not block hits. Padding takes 24 from the width and the height, and 4 lies between
    /// rows, so a new row must fit what is left.
    /// </summary>
    private static Node Popup(string name, MatchPopup popup, float width, float height, params object?[] content) =>
        Node(name, popup, new Engine.Drawing.Group { Alpha = 0, BlocksHits = false }, MatchPopups.Panel(),
                Column(content).Padding(12).Spacing(4).Align(Align.Center, Align.Center).Fill())
            .Size(width, height);

    /// <summary>A small tag under the scoreboard's minute.</summary>
    public static Node ExtraTime(out ExtraTimePopup popup)
    {
        popup = new ExtraTimePopup();
        // Starts empty, as the amount is written by Show. Caption 18, gap 4 and amount 30 make 52
        // of the 54 units inside the 78 high panel.
        var amount = Figure("", Theme.Type.Title).Setup<Label>(l => { l.Align = TextAlign.Center; l.Color = Theme.Colors.Coin; }).Named("Amount").Out(out Label label).Height(30);
        popup.ExtraTimeLabel = label;
        return Popup("ExtraTimePopup", popup, 150, 78, Localized("AddedTimeCaption", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Height(18), amount)
            .Pin(0.5f, 1f, 0, -64).Free();
    }

    /// <summary>Both logos face to face; it drops in from above and fades after a moment.</summary>
    public static Node Logos(out LogosPopup popup)
    {
        popup = new LogosPopup();
        // The row keeps its direction so that the home logo stays on the side its LeftLogoTexture
        // field names. The two logos and the "vs" take 200 of the 236 units inside the padding.
        var row = Row(MatchParts.Logo("HomeLogo", 72, out var home),
                Words("vs", Theme.Type.Title, FontWeight.Bold, Theme.Colors.Muted).Setup<Label>(l => l.Align = TextAlign.Center).Named("Vs").Width(56),
                MatchParts.Logo("AwayLogo", 72, out var away))
            .KeepDirection().Align(Align.Center, Align.Center).Height(76);
        (popup.LeftLogoTexture, popup.RightLogoTexture) = (home, away);
        return Popup("LogosPopup", popup, 260, 110, row).Pin(0.5f, 0.5f).Free();
    }

    /// <summary>The kick-off countdown: a caption and the time left.</summary>
    public static Node PreMatch(out PreMatchPopup popup)
    {
        // A zero offset leaves this popup no distance to slide.
        popup = new PreMatchPopup { SlideOffset = Vector3.Zero };
        // Words, not a figure: the time left reads with its units in the language's direction ("2 دقیقه 5 ثانیه").
        var timer = Words("", Theme.Type.Title, FontWeight.Bold, Theme.Colors.Action).Setup<Label>(l => l.Align = TextAlign.Center).Named("Timer").Out(out Label label).Height(34);
        popup.TimerLabel = label;
        return Popup("PreMatchPopup", popup, 280, 96, Localized("KickOffIn", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Height(24), timer)
            .Pin(0.5f, 0.5f).Free();
    }

    /// <summary>A one-line note that fades or slides in by the popup's transition.</summary>
    public static Node Simple(string key, TransitionType transition, out SimplePopup popup)
    {
        // The caller picks the transition here; the text is fixed by the key when the note is
        // built. It is pinned 64 above the bottom edge, whereas the added time hangs 64 below the
        // top.
        popup = new SimplePopup { Transition = transition };
        return Popup("SimplePopup", popup, 320, 60, Localized(key, Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text).Named("Text").Height(24))
            .Pin(0.5f, 0f, 0, 64).Free();
    }

    /// <summary>A titled panel whose lines the caller fills.</summary>
    public static Node Details(string titleKey, out DetailsPopup popup, out Label lines)
    {
        popup = new DetailsPopup();
        // The label goes out to the caller because DetailsPopup has no field for it. It wraps and
        // grows into the height left under the title, 74 units here, so longer text needs a taller
        // panel.
        var text = Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Text).Setup<Label>(l => { l.Align = TextAlign.Center; l.Wrap = true; }).Named("Lines").Out(out lines).Grow();
        return Popup("DetailsPopup", popup, 320, 130, Localized(titleKey, Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Named("Title").Height(28), text)
            .Pin(0.5f, 0.5f).Free();
    }

    public static Node ComingSoon(out CommingSoonPopup popup)
    {
        // Shown without a slide distance, as its Show only fades.
        popup = new CommingSoonPopup { SlideOffset = Vector3.Zero };
        return Popup("CommingSoonPopup", popup, 240, 60, Localized("ComingSoonNote", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Coin).Named("Text").Height(28))
            .Pin(0.5f, 0.5f).Free();
    }

    /// <summary>A small score tag in the shirt colours, counting by itself.</summary>
    public static Node ScoreTag(out Widgets.ScoreMananger score)
    {
        score = new Widgets.ScoreMananger();
        // Builds one coloured half and hands back its label. The box is no hit target.
        Node Side(string name, Engine.Drawing.Color color, out Label label) => Node(name, new Engine.Drawing.Box { Color = color, CornerRadius = 6, HitTarget = false },
            Figure("0", Theme.Type.Title).Setup<Label>(l => { l.Align = TextAlign.Center; l.Color = Engine.Drawing.Color.White; }).Named("Score").Out(out label).Fill()).Size(52, 44);
        // Two halves of 52 and a gap of 6 make 110 of the 114 units left inside the margin of 8,
        // and their height of 44 fills it exactly.
        var row = Row(Side("Home", PitchColors.Home, out var home), Side("Away", PitchColors.Away, out var away)).KeepDirection().Spacing(6).Align(Align.Center, Align.Center);
        (score.teamHome, score.teamAway) = (home, away);
        // Has no Group of its own here, unlike the popups, so it does not start clear.
        return Node("ScoreTag", score, MatchPopups.Panel(), row.Fill(8)).Size(130, 60).Pin(0.5f, 0.5f).Free();
    }

    /// <summary>
    /// A side panel: the club names over each end, and radio buttons that show one side's panel at a time.
    /// </summary>
    public static Node SidePanel(Node homePanel, Node awayPanel, out TeamSides sides, out MatchSidePanelRadioButtons radios)
    {
        sides = new TeamSides();
        // Both names start at width 0 and grow, so they share the row by its space and not by
        // their length; a long club name is held to one line.
        var names = Row(Words("", Theme.Type.Body, FontWeight.Bold, PitchColors.Home).Setup<Label>(l => { l.Align = TextAlign.Left; l.MaxLines = 1; }).Named("LeftTeam").Out(out Label left).Width(0).GrowX(),
                Words("", Theme.Type.Body, FontWeight.Bold, PitchColors.Away).Setup<Label>(l => { l.Align = TextAlign.Right; l.MaxLines = 1; }).Named("RightTeam").Out(out Label right).Width(0).GrowX())
            .Named("TeamSides").Add(sides).KeepDirection().Height(24);
        (sides.LeftTeamLabel, sides.RightTeamLabel) = (left, right);
        var strip = Tabs.TabStrip(["SideHome", "SideAway"], out var toggles);
        // Buttons and Panels are matched by position, home first in both, so a change of order in
        // one needs the same in the other. The panels are stacked in the same space below, which
        // is why just one may show at a time.
        radios = new MatchSidePanelRadioButtons { Buttons = toggles, Panels = [homePanel.Named("HomePanel"), awayPanel.Named("AwayPanel")] };
        return Column(names, strip.Named("SideButtons").Add(radios), Stack(homePanel.Fill(), awayPanel.Fill()).Named("SidePanels").Grow())
            .Named("MatchSidePanel").Spacing(8);
    }
}
