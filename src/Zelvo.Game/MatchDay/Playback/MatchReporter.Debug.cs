using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;

namespace Zelvo.Game.MatchDay.Playback;

public sealed partial class MatchReporter
{
    /// <summary>
    /// Puts a two-player made-up report in place and dispatches one event of the kind through the page, so a
    /// developer sees its row, popup and sound without a server.
    /// </summary>
    public void DebugFullFakeMatch(ReportEvents type)
    {
        // A replay under way would read the made-up report; it stops first.
        StopReportGame();
        var scorer = new UserPlayer { id = 1, name = "Qanu1", shirtnumber = 10 };
        var other = new UserPlayer { id = 2, name = "Qanu2", shirtnumber = 9 };
        ReportData = new GameReportData
        {
            matchInfo = new BasicLiveMatchData
            {
                Match = new Match { id = 1, matchtype = "normal", matchtime = 0 },
                homeTeam = new Team { id = 1, name = "Home" },
                awayTeam = new Team { id = 2, name = "Away" },
                homeUserPlayers = [scorer, other],
                awayUserPlayers = [],
            },
            liveReportData = new LiveReportData
            {
                home = new ReportTeam { id = 1, user_id = 1, name = "Home" },
                away = new ReportTeam { id = 2, user_id = 2, name = "Away" },
                events = [],
            },
        };
        if (CreateEvent(type, scorer, other) is not { } made)
        {
            // Nothing dispatched, so the next real event must still be counted.
            debugMode = false;
            return;
        }

        DoEvents([made]);
        Log.Info("DEBUG EVENT RUN: " + type, TAG);
    }

    /// <summary>A home event of the kind by <paramref name="inP"/>; a substitution takes <paramref name="outP"/> off.</summary>
    public static ReportEvent? CreateEvent(ReportEvents type, UserPlayer inP, UserPlayer outP)
    {
        (float Time, int Half, object? Other)? shape = type switch
        {
            ReportEvents.Goal or ReportEvents.Out or ReportEvents.Offside or ReportEvents.Foul or ReportEvents.Treatment
                or ReportEvents.ReturnInjury or ReportEvents.Goalkick or ReportEvents.Penalty => (10, 0, null),
            ReportEvents.Injury => (10, 0, "10"),
            ReportEvents.Yellowcard => (20, 0, null),
            ReportEvents.Redcard => (30, 0, null),
            ReportEvents.Substitution => (60, 1, JsonConvert.SerializeObject(new Dictionary<string, string>
            {
                ["out_player_id"] = outP.id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["reason"] = SubstitutionData.InjuryReason,
            })),
            ReportEvents.Corner => (40, 0, ReportEvent.CornerFromLeft),
            _ => null,
        };
        return shape is not { } s ? null : new ReportEvent { type = (int)type, team = TeamSide.Home, player = (int)inP.id, time = s.Time, half = s.Half, otherData = s.Other };
    }
}
