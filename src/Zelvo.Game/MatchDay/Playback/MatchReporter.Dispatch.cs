/*
 * Turns report events into everything the page shows and announces for them. DoEvents sets the
 * current minute and half, then passes each event to Handle, which by type updates the side's
 * statistics, adds a row to the match details, opens a popup and raises the matching notification.
 * Handlers signal missing data by throwing, and DoEvents catches it, so whatever a handler did
 * before the throw stays done. The debugMode flag keeps a made-up event out of the statistics and
 * the score.
 */
using System.Globalization;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Game.MatchDay.Popups;

namespace Zelvo.Game.MatchDay.Playback;

public sealed partial class MatchReporter
{
    /// <summary>
    /// Counts, lists and announces events in order. Each one is isolated: a failure in its handler is logged and
    /// the next follows; the statistics and the tick are refreshed after every one. While the replay still races to
    /// the live minute (not <see cref="Synced"/>) the events are counted and listed but not announced: a goal or a
    /// card long past gets no popup, as it gets no sound.
    /// </summary>
    public void DoEvents(IEnumerable<ReportEvent> events)
    {
        // A clip that outlives its replay (the page stopped it) may still pass a marker; its events belong to no match.
        if (ReportData == null)
            return;
        foreach (var e in events)
        {
            // A number outside the enum is logged as its digits, since it has no name to show.
            var kind = Enum.IsDefined(typeof(ReportEvents), e.type) ? ((ReportEvents)e.type).ToString() : e.type.ToString(CultureInfo.InvariantCulture);
            Log.Info(e.time.ToString(CultureInfo.InvariantCulture) + " " + kind, TAG);
            // Both must be set before Handle runs, because Line and the goal popup stamp their
            // output with them. The cast drops the fraction: 45.8 becomes 45.
            CurrntGameTime = (int)e.time;
            CurrntGameHalf = e.half;
            try
            {
                Handle(e);
            }
            catch (Exception failure)
            {
                Log.Info(kind + " \n" + failure.Message, TAG);
            }

            // Runs outside the try, so the popup also reflects a count made by a handler that
            // failed afterwards.
            if (!debugMode)
                StaticsPopup?.UpdateStatics(HomeStatistics, AwayStatistics);
            // Raised once per event, not per minute: three events in minute 12 give three ticks of
            // 12.
            Tick?.Invoke(CurrntGameTime);
            // The flag covers a single event, whether its handler succeeded or threw; the next
            // event through this loop is counted again.
            debugMode = false;
        }
    }

    private TeamStatistics Stats(TeamSide side) => side == TeamSide.Home ? HomeStatistics : AwayStatistics;

    private Team? Club(TeamSide side) => side == TeamSide.Home ? ReportData?.matchInfo?.homeTeam : ReportData?.matchInfo?.awayTeam;

    private string ClubName(TeamSide side) => Club(side)?.name ?? "";

    /// <summary>
    /// The work is the increment inside the passed lambda; the number it returns is dropped. In
    /// debugMode the lambda does not run at all.
    /// </summary>
    private void Count(TeamSide side, Func<TeamStatistics, int> add)
    {
        if (!debugMode)
            add(Stats(side));
    }

    /// <summary>The event's player in its side's squad; anything else stops the handler.</summary>
    private UserPlayer Player(ReportEvent e)
    {
        // Stricter than Handle, which takes a side other than Home as Away: here only the two real
        // sides have a squad, and a squad absent from the report throws as well.
        var squad = e.team switch
        {
            TeamSide.Home => ReportData?.matchInfo?.homeUserPlayers,
            TeamSide.Away => ReportData?.matchInfo?.awayUserPlayers,
            _ => null,
        } ?? throw new InvalidOperationException("no squad for side " + e.team);
        var id = e.player ?? throw new InvalidOperationException("the event names no player");
        return squad.FirstOrDefault(p => p.id == id) ?? throw new InvalidOperationException("no player " + id);
    }

    /// <summary>
    /// Looks the key up and fills its placeholders with the values; a key without a text serves as
    /// its own format. The minute and half come from the fields DoEvents set, so call it only while
    /// an event is being handled.
    /// </summary>
    private void Line(TeamSide side, string key, string icon, params object[] values) =>
        matchDetailUI?.AddTeamEvent(side, CurrntGameTime, CurrntGameHalf, string.Format(CultureInfo.InvariantCulture, Texts.Get(key) ?? key, values), icon);

    private void Handle(ReportEvent e)
    {
        var side = e.team == TeamSide.Home ? TeamSide.Home : TeamSide.Away;
        // Casting an undefined number to the enum does not throw; such an event reaches the
        // default case and is logged.
        switch ((ReportEvents)e.type)
        {
            case ReportEvents.Goal:
                {
                    Count(side, s => ++s.Goal);
                    // Reads the total after Count has raised it: a first home goal takes Goal from
                    // 0 to 1 and the board gets 1. In debugMode the board keeps the real score.
                    if (!debugMode)
                        Board?.SetScore(side, Stats(side).Goal);
                    var scorer = Player(e);
                    Line(side, "Match_event_1", "Goal", scorer.name ?? "");
                    if (Synced)
                        goalPopup?.Show(CurrntGameTime.ToString("00", CultureInfo.InvariantCulture), scorer, side, ReportData?.matchInfo?.homeTeam, ReportData?.matchInfo?.awayTeam, HomeStatistics, AwayStatistics);
                    OnGoal?.Invoke(side, scorer);
                    break;
                }

            case ReportEvents.Out:
                {
                    Count(side, s => ++s.Out);
                    var player = Player(e);
                    Line(side, "Match_event_4", "Out", player.name ?? "");
                    OnOut?.Invoke(side, player);
                    break;
                }

            case ReportEvents.Offside:
                Count(side, s => ++s.Offside);
                Line(side, "Match_event_7", "Offside", ClubName(side));
                OnOffside?.Invoke(side);
                break;
            case ReportEvents.Foul:
                // The event names the fouled side; the offence counts for the other one.
                Count(side == TeamSide.Home ? TeamSide.Away : TeamSide.Home, s => ++s.Foul);
                // Only the count switches sides. For a foul with team Home, the away side's Foul
                // rises while the row and OnFoul stay with Home.
                Line(side, "Match_event_9", "Foul", ClubName(side));
                // The area may arrive as a JSON string token or as a plain string; any other value
                // is passed on as an empty string.
                OnFoul?.Invoke(side, e.otherData is Newtonsoft.Json.Linq.JValue { Value: string area } ? area : e.otherData as string ?? "");
                break;
            case ReportEvents.Treatment:
                {
                    var player = Player(e);
                    Line(side, "Match_event_11", "Treatment", player.name ?? "");
                    OnTreatment?.Invoke(side, player);
                    break;
                }

            case ReportEvents.Injury:
                {
                    var player = Player(e);
                    // Read before the row is written, so an injury without a value leaves no row
                    // and raises no OnInjury.
                    var value = e.ReadInjuryValue() ?? throw new InvalidOperationException("an injury without its value");
                    Line(side, "Match_event_10", "Injury", player.name ?? "");
                    OnInjury?.Invoke(side, player, value);
                    break;
                }

            case ReportEvents.Yellowcard:
            case ReportEvents.Redcard:
                {
                    var red = e.type == (int)ReportEvents.Redcard;
                    // Only the chosen arm of the conditional runs, so one card raises one counter.
                    Count(side, s => red ? ++s.RedCard : ++s.YellowCard);
                    var player = Player(e);
                    Line(side, red ? "Match_event_3" : "Match_event_2", red ? "RedCard" : "YellowCard", player.name ?? "");
                    // The face is looked up even when no popup is due. Without one the card stays
                    // counted and listed, but neither the popup nor the notification follows.
                    var face = liveReportUserPlayerFaceView?.Faces?.FirstOrDefault(f => f.userplayer_id == player.id)
                               ?? throw new InvalidOperationException("no face for player " + player.id);
                    if (Synced)
                        cardPopup?.Show(Club(side), player.name ?? "", player.shirtnumber.ToString(CultureInfo.InvariantCulture), face, red ? CardColor.Red : CardColor.Yellow);

                    if (red)
                        OnRedcard?.Invoke(side, player);
                    else
                        OnYellowcard?.Invoke(side, player);
                    break;
                }

            case ReportEvents.Substitution:
                Substitution(e);
                break;
            case ReportEvents.Corner:
                {
                    Count(side, s => ++s.Corner);
                    // Listeners get the value as text. The null token needs its own arm ahead of
                    // the general JValue one, which would turn it into an empty string instead of
                    // stopping the handler.
                    var raw = e.otherData switch
                    {
                        null => throw new InvalidOperationException("a corner without its side"),
                        Newtonsoft.Json.Linq.JValue { Type: Newtonsoft.Json.Linq.JTokenType.Null } => throw new InvalidOperationException("a corner without its side"),
                        Newtonsoft.Json.Linq.JValue v => Convert.ToString(v.Value, CultureInfo.InvariantCulture) ?? "",
                        _ => e.otherData.ToString() ?? "",
                    };
                    // The row's word comes from IsCornerFromLeft, while OnCorner receives the raw
                    // text.
                    Line(side, "Match_event_8", "Corner", Texts.Get(e.IsCornerFromLeft ? "Left" : "Right") ?? "", ClubName(side));
                    OnCorner?.Invoke(side, raw);
                    break;
                }

            case ReportEvents.Goalkick:
                Line(side, "Match_event_5", "GoalKick", ClubName(side));
                OnGoalkick?.Invoke(side);
                break;
            case ReportEvents.ReturnInjury:
                Log.Error("OnReturnInjury Not Implemented", TAG);
                break;
            case ReportEvents.Penalty:
                Log.Error("OnPenalty Not Implemented", TAG);
                break;
            default:
                Log.Error("Unknown event type: y " + e.type.ToString(CultureInfo.InvariantCulture), TAG);
                break;
        }
    }

    /// <summary>
    /// The event's player comes on, and the one who goes off is named in its data. Nothing is
    /// counted here, as substitutions touch no statistic.
    /// </summary>
    private void Substitution(ReportEvent e)
    {
        var incomingId = e.player ?? throw new InvalidOperationException("a substitution names no player");
        if (e.otherData is null or Newtonsoft.Json.Linq.JValue { Type: Newtonsoft.Json.Linq.JTokenType.Null })
            throw new InvalidOperationException("a substitution without its data");
        var text = e.otherData is Newtonsoft.Json.Linq.JValue { Value: string s } ? s : e.otherData as string;
        // Empty text ends the handler quietly, with no row and no notification; text that cannot
        // be parsed is logged as an error below.
        if (text == "")
            return;
        var data = e.ReadSubstitution();
        if (data == null)
        {
            Log.Error("Substitution parse failed: " + (text ?? e.otherData.ToString()), TAG);
            return;
        }

        // A missing squad becomes an empty one, so the lookups below fail with the id of the
        // player they sought.
        var squad = (e.team == TeamSide.Home ? ReportData?.matchInfo?.homeUserPlayers : ReportData?.matchInfo?.awayUserPlayers) ?? [];
        var incoming = squad.FirstOrDefault(p => p.id == incomingId) ?? throw new InvalidOperationException("no player " + incomingId);
        var outgoing = squad.FirstOrDefault(p => p.id == data.out_player_id) ?? throw new InvalidOperationException("no player " + data.out_player_id);
        var reason = Texts.Get(data.IsForcedByInjury ? "injury" : "PlayTacticOfTeam") ?? "";
        // Three lines: the title, then "⬆Qanu1 / ⬇Qanu2", then the reason in brackets. It goes
        // straight to AddTeamEvent, because Line would treat it as a format and read a brace in a
        // name as a placeholder.
        var line = (Texts.Get("Substitution") ?? "Substitution") + "\n⬆" + incoming.name + " / ⬇" + outgoing.name + "\n(" + reason + ")";
        matchDetailUI?.AddTeamEvent(e.team == TeamSide.Home ? TeamSide.Home : TeamSide.Away, CurrntGameTime, CurrntGameHalf, line, "Substitution");
        Log.Info("IN: " + incoming.name + " OUT: " + outgoing.name, TAG);
        // The outgoing player comes first, the reverse of the row's order; both have the same
        // type, so the compiler would not notice a swap.
        OnSubstitution?.Invoke(e.team == TeamSide.Home ? TeamSide.Home : TeamSide.Away, outgoing, incoming);
    }
}
