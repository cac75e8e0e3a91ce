using Zelvo.LocalServer.World;
using Zelvo.Testing;

namespace Zelvo.LocalServer.Tests;

/// <summary>How the load command counts what was acknowledged and then lost, in the worlds a loss leaves.</summary>
public sealed class AcknowledgedChangesTests
{
    private static WorldState World(string name, params (long Id, string Subject)[] talks) => new()
    {
        Managers = [new Manager { Id = 7001, Details = new PersonalDetails { Name = name } }],
        Conversations = [.. talks.Select(t => new Conversation { Id = t.Id, Subject = t.Subject })],
    };

    private static AcknowledgedChanges OneManager()
    {
        var ledger = new AcknowledgedChanges(1);
        ledger.SignedIn(0, 7001);
        return ledger;
    }

    /// <summary>Messages lost at a kill hand their ids to the next ones sent: the lost one is still counted.</summary>
    [Fact]
    public void AMessageWhoseIdALaterOneTookIsLost()
    {
        var ledger = OneManager();
        ledger.MessageSent(0, 100, "first");
        ledger.MessageSent(0, 100, "second");

        Assert.Equal(1, ledger.LostFrom(World("", (100, "second"))));
    }

    /// <summary>
    /// A name acknowledged before a kill and missing after it is lost, though a later name hides it by the end; a name
    /// asked for and not answered may be there or not; nothing is counted twice.
    /// </summary>
    [Fact]
    public void NamesAreCountedAtTheKillAndOnceEach()
    {
        var ledger = OneManager();
        ledger.NameAsked(0, "Given");
        ledger.NameGiven(0, "Given");
        ledger.NameAsked(0, "In flight");
        Assert.Equal(0, ledger.LostFrom(World("Given")));
        Assert.Equal(0, ledger.LostFrom(World("In flight")));
        Assert.Equal(1, ledger.LostFrom(World("Before")));
        Assert.Equal(0, ledger.LostFrom(World("Before")));

        ledger.NameAsked(0, "After");
        ledger.NameGiven(0, "After");
        Assert.Equal(0, ledger.LostFrom(World("After")));
        Assert.Equal(1, ledger.LostFrom(World("Before")));
    }
}

/// <summary>The load command's last line, as scripts read it.</summary>
public sealed class LoadSummaryTests
{
    [Fact]
    public void TheLineIsNamesAndValuesWithTheNearestRankPercentiles()
    {
        var times = Enumerable.Range(1, 200).Select(i => (double)i).Reverse().ToList();

        Assert.Equal("managers 20 rps 20.0 p50 100 p99 198 errors 1 lost 2 rss 186", LoadSummary.Line(20, times, 10, 1, 2, 186));
        Assert.Equal("managers 2 rps 0.0 p50 0 p99 0 errors 0 lost 0 rss 0", LoadSummary.Line(2, [], 10, 0, 0, 0));
    }
}
