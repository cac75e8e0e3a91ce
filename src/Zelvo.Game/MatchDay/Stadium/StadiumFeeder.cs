/*
 * Turns the events of a MatchReporter into calls on three targets: the stadium (score, clock,
 * crowd), the ball and the note strip. OnShown attaches the handlers and OnHidden takes them off
 * again, so a hidden scene doesn't react. In between, the reporter sets the pace, and the handlers
 * read its current minute, half, statistics and report data when an event arrives. The targets are
 * filled in from outside and may be null, in which case their part of an event is skipped.
 */
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Game.MatchDay.Playback;

namespace Zelvo.Game.MatchDay.Stadium;

/// <summary>
/// Drives the stadium from the live match's replay: the ball follows the report's ball positions, the clock its
/// minutes, a goal sets the score, bounces the ball and makes the scoring side's stand wave, and every event
/// writes its note.
/// </summary>
public sealed class StadiumFeeder : Component
{
    public MatchReporter? Reporter;
    public StadiumController? Stadium;
    public BallController? Ball;
    public EventNoteReporter? Notes;

    /// <summary>
    /// The reporter the handlers are attached to, or null while detached. OnHidden detaches from
    /// this one, not from the public field, which may have been changed since.
    /// </summary>
    private MatchReporter? heard;

    protected override void OnShown()
    {
        // Attaching twice to the same reporter would run each handler twice per event, doubling
        // the notes and animations.
        if (Reporter == null || heard == Reporter)
            return;
        heard = Reporter;
        Reporter.OnMatchStart += MatchStart;
        Reporter.OnMinute += Minute;
        Reporter.OnBallMove += BallMove;
        Reporter.OnGoal += Goal;
        Reporter.OnOut += Out;
        Reporter.OnFoul += Foul;
        Reporter.OnGoalkick += GoalKickTaken;
        Reporter.OnOffside += Offside;
        Reporter.OnCorner += Corner;
        Reporter.OnYellowcard += Yellow;
        Reporter.OnRedcard += Red;
        Reporter.OnSubstitution += Substitution;
        Reporter.OnHalfEnd += HalfEnd;
        Reporter.OnMatchEnd += MatchEnd;
    }

    protected override void OnHidden()
    {
        if (heard is not { } r)
            return;
        // This list must mirror the one in OnShown: a handler left attached would go on driving
        // the scene while it is hidden.
        r.OnMatchStart -= MatchStart;
        r.OnMinute -= Minute;
        r.OnBallMove -= BallMove;
        r.OnGoal -= Goal;
        r.OnOut -= Out;
        r.OnFoul -= Foul;
        r.OnGoalkick -= GoalKickTaken;
        r.OnOffside -= Offside;
        r.OnCorner -= Corner;
        r.OnYellowcard -= Yellow;
        r.OnRedcard -= Red;
        r.OnSubstitution -= Substitution;
        r.OnHalfEnd -= HalfEnd;
        r.OnMatchEnd -= MatchEnd;
        heard = null;
    }

    private int Minute0 => Reporter?.CurrntGameTime ?? 0;

    /// <summary>
    /// A gap anywhere on the way to the name, from the reporter to the club, gives an empty string.
    /// </summary>
    private string Club(TeamSide side) =>
        (side == TeamSide.Home ? Reporter?.ReportData?.matchInfo?.homeTeam?.name : Reporter?.ReportData?.matchInfo?.awayTeam?.name) ?? "";

    private void MatchStart()
    {
        Stadium?.initSpectators();
        if (Stadium != null)
            Stadium.HomeGoals = Stadium.AwayGoals = 0;
        // BallMove adds the same half pitch to a report position, so this is where report position
        // 0 lands.
        Ball?.MoveBall(BallController.ReportHalfPitch, 0, true, false);
        Stadium?.updateTime(0, 0, 0, 0);
        Notes?.SetGameData(Texts.Get("Started") ?? "Started");
    }

    /// <summary>The clock stops at the half's last regular minute and counts the added ones beside it.</summary>
    private void Minute(int minute)
    {
        // With a cap of 45, minute 30 shows as 30 and 0, and minute 47 as 45 and 2.
        var cap = MatchClock.Cap(Reporter?.CurrntGameHalf ?? 0);
        Stadium?.updateTime(Math.Min(minute, cap), 0, Math.Max(0, minute - cap), 0);
    }

    /// <summary>
    /// The duration becomes a rate: 0.5 seconds gives 2. Zero or less gives rate 0 and a false last
    /// argument, which also avoids dividing by zero.
    /// </summary>
    private void BallMove(float reportX, float seconds) =>
        Ball?.MoveBall(reportX + BallController.ReportHalfPitch, seconds > 0 ? 1 / seconds : 0, true, seconds > 0);

    private void Goal(TeamSide side, UserPlayer scorer)
    {
        if (Stadium != null && Reporter != null)
        {
            // The totals are copied from the reporter's statistics rather than counted up here, so
            // handling a goal twice can't inflate the score.
            Stadium.HomeGoals = Reporter.HomeStatistics.Goal;
            Stadium.AwayGoals = Reporter.AwayStatistics.Goal;
        }

        Ball?.AfterGoalAnimation(null);
        Stadium?.AfterGoalAnimation(side == TeamSide.Home ? "0" : "1", null);
        Note(new GoalEvent(scorer.name ?? "", Minute0, side));
    }

    private void Out(TeamSide side, UserPlayer player) => Note(new ThrowOutEvent(Minute0, side, Club(side)));

    private void Foul(TeamSide side, string area) => Note(new FoulEvent(area, Minute0, side, Club(side)));

    private void GoalKickTaken(TeamSide side) => Note(new GoalKick(Minute0, side, Club(side)));

    private void Offside(TeamSide side) => Note(new OffsideEvent(Minute0, side, Club(side)));

    /// <summary>
    /// Any value other than CornerFromLeft is worded as the right side.
    /// </summary>
    private void Corner(TeamSide side, string raw) =>
        Note(new CornerEvent(Minute0, side, Club(side), Texts.Get(raw == ReportEvent.CornerFromLeft ? "Left" : "Right") ?? ""));

    private void Yellow(TeamSide side, UserPlayer player) => Note(new YellowCardEvent(player.name ?? "", Minute0, side));

    private void Red(TeamSide side, UserPlayer player) => Note(new RedCardEvent(player.name ?? "", Minute0, side));

    private void Substitution(TeamSide side, UserPlayer outgoing, UserPlayer incoming) =>
        Note(new Substitue(Minute0, side, outgoing.name ?? "", incoming.name ?? ""));

    private void HalfEnd()
    {
        // The key sits one place after the current half: half 0 reads entry 1, and from half 2 on
        // it stays at entry 3. The clamp keeps unexpected halves within the four entries. A key
        // without a translation is shown as it is.
        var key = MatchReporter.HalfLocalization[Math.Clamp((Reporter?.CurrntGameHalf ?? 0) + 1, 0, 3)];
        Notes?.SetGameData(Texts.Get(key) ?? key);
    }

    private void MatchEnd() => Notes?.SetGameData(Texts.Get("Ended") ?? "Ended");

    private void Note(MatchEvent e) => Notes?.SetTeamData(e);
}
