/*
 * Builds two gallery pictures from match widgets alone, with no server and no running match. Each
 * screen method applies the language first and then builds its node tree inside an EngineDriver,
 * while the panel builders hand their controllers back through out parameters. Two frames pass
 * before those controllers are given teams, times and scores, and the driver is returned with the
 * panels in the state to be drawn.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Engine.Building;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.MatchDay;
using Zelvo.Game.MatchDay.Popups;
using Zelvo.Game.Toolkit;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Workbench.Gallery;

/// <summary>The lesser match popups over a pitch, each in its own part of it, and the side panel with its radio buttons.</summary>
public sealed class MatchPopupScreens : IGallerySet
{
    private static readonly Team Home = new() { name = "Tehran Lions", user_id = 11 };
    private static readonly Team Away = new() { name = "Caspian Eagles", user_id = 12 };

    public IEnumerable<GalleryScreen> Screens()
    {
        yield return new GalleryScreen("match-popups", Popups);
        yield return new GalleryScreen("match-side-panel", SidePanel);
    }

    /// <summary>
    /// Has the same 400 by 200 as the cell size given to the grid in Popups, so the two must be
    /// changed together.
    /// </summary>
    private static Node Cell(Node popup) => Node("Cell", popup).Size(400, 200);

    private static EngineDriver Popups(GalleryLanguage language)
    {
        Languages.Apply(language);
        ExtraTimePopup? extra = null;
        LogosPopup? logos = null;
        PreMatchPopup? preMatch = null;
        SimplePopup? simple = null;
        DetailsPopup? details = null;
        Label? lines = null;
        CommingSoonPopup? soon = null;
        Zelvo.Game.MatchDay.Widgets.ScoreMananger? score = null;
        var driver = new EngineDriver(engine => Node("Root", new Box { Color = Theme.Colors.PitchDark },
            Node("Pitch", new Image { Picture = engine.Assets.Picture("art/match/pitch"), PreserveAspect = true }).Fill(24),
            Grid(new System.Numerics.Vector2(400, 200), 16,
                    Cell(MatchPanels.ExtraTime(out extra)), Cell(MatchPanels.Logos(out logos)), Cell(MatchPanels.PreMatch(out preMatch)),
                    Cell(MatchPanels.Simple("ReplayNote", TransitionType.Slide, out simple)), Cell(MatchPanels.Details("MatchFactsTitle", out details, out lines)),
                    Cell(MatchPanels.ComingSoon(out soon)), Cell(MatchPanels.ScoreTag(out score)))
                .Fill(new Padding(24, 40, 24, 0))).Fill());
        driver.Frames(2);
        // Pins the clock before Show is called, so the time passed to it lies 125 past now on each
        // run, whatever the machine's own clock says.
        preMatch!.Now = () => 1_000_000;
        extra!.Show(4);
        logos!.SetLogos(Home.user_id, Away.user_id);
        logos.Show();
        preMatch.Show(1_000_000 + 125, null);
        simple!.Show();
        lines!.Text = "Azadi Stadium · 41 250\n" + Zelvo.Core.Localization.Texts.Get("league");
        details!.Show();
        soon!.Show();
        // One call adds one goal, so these three leave the tag at 2-1.
        score!.AddScore(Zelvo.Core.Api.LiveReport.TeamSide.Home);
        score.AddScore(Zelvo.Core.Api.LiveReport.TeamSide.Home);
        score.AddScore(Zelvo.Core.Api.LiveReport.TeamSide.Away);
        driver.Seconds(1.2);
        return driver;
    }

    private static EngineDriver SidePanel(GalleryLanguage language)
    {
        Languages.Apply(language);
        TeamSides? sides = null;
        MatchSidePanelRadioButtons? radios = null;
        // The second argument of Range is a count, so a first of 1 gives the numbers 1 to 6. Six
        // rows of 26, five gaps of 6 and 12 of padding above and below make 210, which fits in the
        // 328 that the card leaves inside its margins.
        static Node Squad(string name, Color color, int first) => Column(Enumerable.Range(first, 6).Select(i =>
                Row(Node("Shirt", new Box { Color = color, CornerRadius = 9 }).Size(18, 18),
                        Styled.Body(name + " " + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Grow())
                    .Spacing(8).Align(Align.Start, Align.Center).Height(26)).ToArray())
            .Spacing(6).Padding(12);
        var driver = new EngineDriver(engine => Node("Root", new Box { Color = Theme.Colors.BackgroundBottom },
            Node("Card", new Box { Color = Theme.Colors.Card, CornerRadius = Theme.Corner.Card },
                    MatchPanels.SidePanel(Squad("Lions player", PitchColors.Home, 1), Squad("Eagles player", PitchColors.Away, 1), out sides, out radios).Fill(16))
                .Size(420, 360).Pin(0.5f, 0.5f).Free()).Fill());
        driver.Frames(2);
        sides!.Init(Home, Away);
        // Switches on the second button, once Init has given the panel its teams; the three frames
        // after it let the change reach the picture.
        radios!.Buttons[1].IsOn = true;
        driver.Frames(3);
        return driver;
    }
}
