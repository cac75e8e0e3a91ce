/*
 * Fills the wait between a match report's request and its reply. Build makes the node hidden;
 * MatchesReportController activates it as the request goes out and deactivates it when the reply
 * arrives. Each showing starts the Count routine, which writes to the label through Write.
 */
using System.Collections;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.MatchDay.Live;

/// <summary>Shown while a match report loads: counts its seconds down, then says the match is being prepared.</summary>
public sealed class StartCountDown : Component
{
    public Label? countDownText;
    public int countDown = 30;

    public static Node Build(out StartCountDown component)
    {
        component = new StartCountDown();
        var text = Styled.Words("", Theme.Type.Heading, FontWeight.Bold, Theme.Colors.Text).Setup<Label>(l => l.Align = TextAlign.Center).Named("Text").Out(out Label label).Fill();
        component.countDownText = label;
        return Node("StartCountDown", component, new Box { Color = Theme.Colors.Bar.WithAlpha(0.92f), CornerRadius = Theme.Corner.Card, HitTarget = false }, text)
            .Size(360, 64).Pin(0.5f, 0.5f).Free().Hidden();
    }

    protected override void OnShown() => StartRoutine(Count());

    private IEnumerator Count()
    {
        // A local copy keeps countDown intact, so the next showing starts from the full number
        // again.
        var left = countDown;
        // With 30 the label reads 30 down to 1, a second each; 0 is not shown, as the preparing
        // text takes its place.
        while (left > 0)
        {
            Write(string.Format(Texts.Get("UntilGameStart") ?? "{0}", left));
            yield return new WaitSeconds(1);
            left--;
        }

        Write(Texts.Get("INITIALIZING") ?? "");
    }

    private void Write(string text)
    {
        if (countDownText != null)
            countDownText.Text = text;
    }
}
