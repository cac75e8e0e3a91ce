namespace Zelvo.LocalServer.Tests.Acceptance;

/// <summary>Many managers reading at once while others change things: every answer comes, whole and consistent.</summary>
public sealed class ReadsBesideChangesTests : IDisposable
{
    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task ManyReadsDuringChangesAreAnsweredWholeAndConsistent()
    {
        using var writer = server.NewClient();
        var me = (long)(await writer.GuestLogin("device-writer")).AssertSuccess().User["id"]!;
        (await writer.Post("Users/settingChangeTeamname", "teamName=Name 0")).AssertSuccess();
        var readers = new List<GameClient>();
        for (var i = 0; i < 20; i++)
        {
            var reader = server.NewClient();
            (await reader.GuestLogin("device-reader-" + i)).AssertSuccess();
            readers.Add(reader);
        }

        var names = Enumerable.Range(0, 21).Select(i => "Name " + i).ToHashSet();
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var changes = Task.Run(async () =>
        {
            for (var i = 1; i <= 20; i++)
            {
                (await writer.Post("Users/settingChangeTeamname", "teamName=Name " + i)).AssertSuccess();
            }
        });

        // Each reader keeps asking for the league table, the time and its home until the changes are done.
        var reads = readers.Select(reader => Task.Run(async () =>
        {
            var answered = 0;
            var paths = new[] { "Leaguetables/managerMobile", "users/getTime", "users/dynamicLoadingModels" };
            while (!changes.IsCompleted && !stop.IsCancellationRequested || answered < 3)
            {
                var reply = await reader.Post(paths[answered % paths.Length]);
                reply.AssertSuccess();
                Assert.NotNull(reply.Json);
                answered++;
            }

            return answered;
        })).ToList();

        await changes;
        var counts = await Task.WhenAll(reads);
        Assert.All(counts, c => Assert.True(c >= 3));

        // The writer's own club, seen by another while the names change, always carries one whole name it was given.
        var seen = await Task.WhenAll(Enumerable.Range(0, 40).Select(async i =>
        {
            if (i % 2 == 0)
            {
                (await writer.Post("Users/settingChangeTeamname", "teamName=Name " + (i % 21))).AssertSuccess();
            }

            return server.Host.Inspect(w => w.ClubOf(w.FindManager(me)!).CustomName);
        }));
        Assert.All(seen, name => Assert.Contains(name!, names));
        readers.ForEach(r => r.Dispose());
    }
}
