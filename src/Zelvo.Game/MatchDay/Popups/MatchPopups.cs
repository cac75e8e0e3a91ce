/*
 * Builds the node trees of three popups in code and hands each popup component back through an out
 * parameter. Every builder makes the component first, then the labels, images and boxes it writes
 * to, stores those in its fields, and last puts the component on the root node with a Group and
 * the shared Panel background. The texts start empty or at 0, as the content is set later through
 * those fields. Sizes are fixed, so a change to one row must still fit its panel.
 */
using Zelvo.Engine;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;
using static Zelvo.Game.Toolkit.Styled;

namespace Zelvo.Game.MatchDay.Popups;

/// <summary>The layouts of the goal, card and half-time popups over the pitch.</summary>
public static class MatchPopups
{
    /// <summary>
    /// Makes a new box on each call, since each popup's root node takes its own.
    /// </summary>
    internal static Box Panel() => new() { Color = Theme.Colors.Bar.WithAlpha(0.92f), CornerRadius = Theme.Corner.Card, Shadow = 16, HitTarget = false };

    public static Node Goal(EngineContext engine, out GoalPopup popup)
    {
        // The component exists before its parts, so the fields can be filled from the out
        // variables below before the tree is returned.
        popup = new GoalPopup();
        // Gives back the node as well as the label, because the popup holds both: the node as the
        // side's enable handle and the label for the text.
        Node Scorer(string name, out Label label, TextAlign align) => Words("", Theme.Type.Body, FontWeight.Medium, Theme.Colors.Text)
            .Setup<Label>(l => l.Align = align).Named(name).Out(out label).Height(22);
        var title = Words("GOAL!", Theme.Type.Score, FontWeight.Bold, Theme.Colors.Coin).Add(new Core.Localization.UILocalize { key = "GoalShout" })
            .Setup<Label>(l => l.Align = TextAlign.Center).Named("Title").Height(46);
        // The fixed parts take 34 + 22 + 10 + 22 + 34 = 122 and the six gaps 48. Of the 352 inside
        // the padding, 182 remain for the two club names, which grow into it.
        var scores = Row(
                MatchParts.Logo("HomeLogo", 34, out var homeLogo),
                Words("", Theme.Type.Caption, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => l.Align = TextAlign.End).Named("HomeName").Out(out Label homeName).Grow(),
                Figure("0", Theme.Type.Title).Named("HomeScore").Out(out Label homeScore).Width(22),
                Figure("-", Theme.Type.Title).Width(10),
                Figure("0", Theme.Type.Title).Setup<Label>(l => l.Align = TextAlign.End).Named("AwayScore").Out(out Label awayScore).Width(22),
                Words("", Theme.Type.Caption, FontWeight.Bold, Theme.Colors.Text).Named("AwayName").Out(out Label awayName).Grow(),
                MatchParts.Logo("AwayLogo", 34, out var awayLogo))
            .Named("Scores").Spacing(8).KeepDirection().Align(Align.Start, Align.Center).Height(36);
        var left = Scorer("LeftScorer", out var leftText, TextAlign.Start);
        var right = Scorer("RightScorer", out var rightText, TextAlign.End);
        var time = Figure("", Theme.Type.Caption).Setup<Label>(l => { l.Align = TextAlign.Center; l.Color = Theme.Colors.Action; }).Named("Time").Out(out Label timeLabel).Height(18);
        var burstLeft = new Particles { Palette = [Theme.Colors.Coin, Color.White], Direction = 60, Spread = 60, Speed = 260, Gravity = -300, Life = 1.4f, HitTarget = false };
        // The mirror of the left burst: 120 is 180 - 60, and the nodes below are pinned at 0.1 and
        // 0.9 of the width. Change both bursts together to keep them symmetrical.
        var burstRight = new Particles { Palette = [Theme.Colors.Coin, Color.White], Direction = 120, Spread = 60, Speed = 260, Gravity = -300, Life = 1.4f, HitTarget = false };
        (popup.TimeLabel, popup.TeamHomeLabel, popup.TeamAwayLabel, popup.TeamHomeScoreLabel, popup.TeamAwayScoreLabel) = (timeLabel, homeName, awayName, homeScore, awayScore);
        (popup.LeftScoreEnableHandle, popup.RightScoreEnableHandle, popup.LeftScoresNameShirtNumber, popup.RightScoresNameShirt) = (left, right, leftText, rightText);
        (popup.LeftLogoTexture, popup.RightLogoTexture, popup.leftGoalParticle, popup.rightGoalParticle) = (homeLogo, awayLogo, burstLeft, burstRight);
        // MatchPopup looks for a Group on its own node, so the Group belongs here beside the popup
        // and not on a child. Alpha 0 gives a fade in its whole way to go. In height the rows take
        // 46 + 36 + 22 + 18 = 122, the three gaps 12 and the padding 28, which makes 162 of the
        // 170.
        return Node("GoalPopup", popup, new Group { Alpha = 0, BlocksHits = false }, Panel(),
                Column(title, scores, Row(left, right).KeepDirection().Height(22), time).Padding(14).Spacing(4).Fill(),
                Node("BurstLeft", burstLeft).Size(4, 4).Pin(0.1f, 0.9f).Free(),
                Node("BurstRight", burstRight).Size(4, 4).Pin(0.9f, 0.9f).Free())
            .Size(380, 170).Pin(0.5f, 0.5f).Free();
    }

    public static Node Card(out CardPopup popup)
    {
        popup = new CardPopup();
        var face = new Image { PreserveAspect = true, HitTarget = false };
        // Yellow is only the first colour; the box is handed over as CardSprite, so the popup can
        // recolour it.
        var card = new Box { Color = CardPopup.Yellow, CornerRadius = 4, HitTarget = false };
        var text = Column(
                Row(Node("Card", card).Size(18, 26), Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Named("Player").Out(out Label player).Grow())
                    .Spacing(8).Align(Align.Start, Align.Center).Height(30),
                Words("", Theme.Type.Caption, FontWeight.Regular, Theme.Colors.Muted).Named("Team").Out(out Label team).Height(20))
            .Spacing(4).Grow();
        (popup.PlayerLabel, popup.TeamLabel, popup.CardSprite, popup.playerFaceUI) = (player, team, card, face);
        // The height is the 86 of the face frame plus 8 of padding above and below. In width, 300
        // less the padding of 24, the face and the gap of 12 leaves 178 for the text column.
        return Node("CardPopup", popup, new Group { Alpha = 0, BlocksHits = false }, Panel(),
                Row(FaceFrame(face), text).Padding(new Padding(8, 8, 16, 8)).Spacing(12).Align(Align.Start, Align.Center).KeepDirection().Fill())
            .Size(300, 102).Pin(0, 0, 16, 52).Free();
    }

    /// <summary>The face pictures carry room above the head; the frame shows the head and shoulders at twice the size.</summary>
    private static Node FaceFrame(Image face) =>
        Node("Face", new Clip { CornerRadius = Theme.Corner.Row }, Node("Picture", face).Size(172, 172).Pin(0.5f, 0).Free()).Size(86, 86);

    public static Node HalfTime(out HalfFieldCounter counter)
    {
        counter = new HalfFieldCounter();
        // Wraps because the panel's width is fixed while the text's length is not known here.
        var text = Words("", Theme.Type.Title, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => { l.Align = TextAlign.Center; l.Wrap = true; }).Named("Text").Out(out Label label).Fill(12);
        counter.UiLabel = label;
        // Under the club names at the top, so that a goal just before the break does not cover the count.
        return Node("HalfTime", counter, new Group { Alpha = 0, BlocksHits = false }, Panel(), text).Size(340, 90).Pin(0.5f, 1f, 0, -80).Free();
    }
}
