// Add to tests/Zelvo.Game.Tests/MatchDay (a partial of MatchRuleCaseTests in the branch).
namespace Zelvo.Tests.Game.MatchDay;

public partial class MatchRuleCaseTests
{
    /// <summary>A clip that ends in a goal but passes only its start marker: the events left are listed after it, once each.</summary>
    [Fact]
    public void A_clip_that_passes_only_its_start_marker_lists_the_rest_when_it_is_over() =>
        Assert.Equal(["goal", "goal", "goal foul out"], Watch("goal", "x", "OnStartEvent"));
}
