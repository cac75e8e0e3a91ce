using System.Text.RegularExpressions;

namespace Zelvo.LocalServer.Tests.Acceptance;

/// <summary>
/// Many managers reading at once while another renames his club: every answer comes, as whole JSON, shows the club
/// under exactly one of the names it was given, and never goes back to an older name once a newer one was seen.
/// </summary>
public sealed partial class ReadsBesideChangesTests : IDisposable
{
    private const int Renames = 30;

    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    [GeneratedRegex(@"Turn (\d\d) FC")]
    private static partial Regex TurnName();

    [Fact]
    public async Task ManyReadsDuringChangesAreAnsweredWholeAndConsistent()
    {
        using var writer = server.NewClient();
        (await writer.GuestLogin("device-writer")).AssertSuccess();
        (await writer.Post("Users/settingChangeTeamname", "teamName=Turn 00 FC")).AssertSuccess();
        var readers = new List<GameClient>();
        for (var i = 0; i < 20; i++)
        {
            var reader = server.NewClient();
            (await reader.GuestLogin("device-reader-" + i)).AssertSuccess();
            readers.Add(reader);
        }

        var acknowledged = 0;
        var changes = Task.Run(async () =>
        {
            for (var i = 1; i <= Renames; i++)
            {
                (await writer.Post("Users/settingChangeTeamname", $"teamName=Turn {i:00} FC")).AssertSuccess();
                Volatile.Write(ref acknowledged, i);
            }
        });

        // Each reader keeps asking for the league table, the time and its home until the renames are done.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        var reads = readers.Select(reader => Task.Run(async () =>
        {
            var answered = 0;
            var lastSeen = -1;
            var paths = new[] { "Leaguetables/managerMobile", "users/getTime", "users/dynamicLoadingModels" };
            while ((!changes.IsCompleted && DateTime.UtcNow < deadline) || answered < 3)
            {
                var path = paths[answered % paths.Length];
                var doneBefore = Volatile.Read(ref acknowledged);
                var reply = await reader.Post(path);
                reply.AssertSuccess();
                answered++;
                var turns = TurnName().Matches(reply.Text).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).Distinct().ToList();
                Assert.True(turns.Count <= 1, $"{path} showed the club under {turns.Count} names at once");
                if (turns.Count == 1)
                {
                    Assert.True(turns[0] >= lastSeen, $"{path} went back from turn {lastSeen} to {turns[0]}");
                    Assert.True(turns[0] >= doneBefore, $"{path} showed turn {turns[0]} after turn {doneBefore} was acknowledged");
                    lastSeen = turns[0];
                }
            }

            return (answered, lastSeen);
        })).ToList();

        await changes;
        var results = await Task.WhenAll(reads);
        Assert.All(results, r => Assert.True(r.answered >= 3));
        Assert.Contains(results, r => r.lastSeen >= 0);
        readers.ForEach(r => r.Dispose());
    }
}
