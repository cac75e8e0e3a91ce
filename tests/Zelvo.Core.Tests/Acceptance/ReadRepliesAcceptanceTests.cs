/*
 * Checks ServerJson, which turns reply text into records, and ExpressionOperator, which turns a
 * member expression into a dotted path and walks such a path back to a value. The path tests use
 * the private Holder and Inner types, which offer public and private fields, a property and a link
 * that can be null. Each test case gets its own CoreRun, disposed afterwards, and the last test
 * reads its log lines to tell a quiet miss from a reported one.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Matches;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Acceptance;

/// <summary>How a reply's records are read where the server's shapes vary, and how screens find a value by its path.</summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class ReadRepliesAcceptanceTests : IDisposable
{
    private readonly CoreRun run = new();

    public void Dispose() => run.Dispose();

    private sealed class Holder
    {
        public Inner? data;
        private readonly string hidden = "kept";
        public string Shown => hidden;
    }

    private sealed class Inner
    {
        public Inner? next;
        public int count = 4;
        public string? name;
    }

    [Theory]
    [InlineData("[]", true, 0L)]
    [InlineData("[{\"id\":4}]", true, 0L)]
    [InlineData("{\"id\":4,\"name\":\"Rowe\"}", true, 4L)]
    [InlineData("{}", true, 0L)]
    [InlineData("null", false, 0L)]
    public void A_match_events_player_reads_as_an_empty_player_when_it_comes_as_a_list(string player, bool present, long id)
    {
        // The id sits after the odd player value, so reading 9 shows that a list there does not
        // stop the rest of the record. A list's content is dropped: [{"id":4}] gives id 0, not 4.
        var item = ServerJson.Read<MatchEventItem>("{\"Userplayer\":" + player + ",\"userplayer_id\":9}")!;
        Assert.Equal(present, item.Userplayer != null);
        if (present)
            Assert.Equal(id, item.Userplayer!.id);
        Assert.Equal(9L, item.userplayer_id);
    }

    [Fact]
    public void A_path_is_the_chain_of_member_names_without_the_root()
    {
        Assert.Equal("data", ExpressionOperator.GetFieldPath(new Holder(), h => h.data));
        // Here data is null, so running the lambda would throw; the path comes from the
        // expression's shape alone.
        Assert.Equal("data.next.count", ExpressionOperator.GetFieldPath(new Holder(), h => h.data!.next!.count));
        // The cast boxes the int, which adds a conversion node that must not show in the path.
        Assert.Equal("data.count", ExpressionOperator.GetFieldPath(new Holder(), h => (object)h.data!.count));
    }

    [Fact]
    public void A_value_is_found_by_its_path_and_a_gap_on_the_way_gives_nothing()
    {
        var holder = new Holder { data = new Inner { name = "x", next = null } };
        Assert.Equal(4, ExpressionOperator.GetPropertyValue(holder, "data.count"));
        Assert.Equal("kept", ExpressionOperator.GetPropertyValue(holder, "hidden"));
        Assert.Equal("kept", ExpressionOperator.GetPropertyValue(holder, "Shown"));
        // Counted before the three quiet misses, so the equal count after them proves that a null
        // link, a null root and a blank path log nothing.
        var lines = run.Lines.Count;
        Assert.Null(ExpressionOperator.GetPropertyValue(holder, "data.next.count"));
        Assert.Null(ExpressionOperator.GetPropertyValue(null, "data"));
        Assert.Null(ExpressionOperator.GetPropertyValue(holder, " "));
        Assert.Equal(lines, run.Lines.Count);

        // Names match by exact case. Inner has count but not Count, so this miss also gives null
        // but is logged.
        Assert.Null(ExpressionOperator.GetPropertyValue(holder, "data.Count"));
        Assert.Contains(run.Lines, l => l.Contains("[GetPropertyValue] 'Count' not found on type '", StringComparison.Ordinal));
    }
}
