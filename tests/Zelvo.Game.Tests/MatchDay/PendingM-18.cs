// Add to tests/Zelvo.Game.Tests/MatchDay (a partial of MatchRuleCaseTests in the branch).
using Zelvo.Core.Api.LiveReport;

namespace Zelvo.Tests.Game.MatchDay;

public partial class MatchRuleCaseTests
{
    /// <summary>
    /// The goal belongs to the middle one of three steps, the one with the clip. Score and rows are
    /// both checked, so a goal told at the marker and again when the clip is over would fail as 2:0
    /// or as a second row naming Aram.
    /// </summary>
    [Fact]
    public void A_clip_without_events_of_its_own_that_passes_a_marker_lists_its_goal_once()
    {
        using var pitch = new Pitch(joinedAfter: 0);
        Marks(pitch, "OnStartEvent");
        pitch.Start(Squads([S(0, E(ReportEvents.Offside, 9, 0, TeamSide.Home)), StepWithClip(), S(0, E(ReportEvents.Offside, 50, 1, TeamSide.Home))]));
        pitch.Host.Driver.Seconds(2 + 3);
        Assert.Equal("1:0", pitch.Score);
        Assert.Single(pitch.TeamRows, r => r.Contains(Text("Match_event_1", "Aram"), StringComparison.Ordinal));

        static ReportEventSeries StepWithClip()
        {
            var step = S(0, E(ReportEvents.Goal, 10, 0, TeamSide.Home, 11));
            step.clip = Clip("marked.json", "x", "pass");
            return step;
        }
    }
}
