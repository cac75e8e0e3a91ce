using Zelvo.Core.Api.LiveReport;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;
using Zelvo.Game.MatchDay.Playback;

namespace Zelvo.Game.MatchDay.Live;

/// <summary>
/// A developer's trigger on the live page: runs one made-up event of the chosen kind through the page's match
/// player, with no server and no clip, to see its row, popup and sound.
/// </summary>
public sealed class LiveReportTester : Component
{
    public MatchReporter? reporter;
    public ReportEvents selectedEvent = ReportEvents.Goal;

    public void RunTest()
    {
        if (reporter == null)
        {
            Log.Error("Reporter not assigned!", nameof(LiveReportTester));
            return;
        }

        // Made-up events are shown but neither counted nor put on the statistics.
        reporter.debugMode = true;
        reporter.DebugFullFakeMatch(selectedEvent);
    }
}
