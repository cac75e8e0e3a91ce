using System.Reflection;
using Zelvo.Core.Transport;

namespace Zelvo.Tests.Core.Wire;

/// <summary>
/// Every request class of the client against the local server: each row sends its call with ids taken from the
/// world, checks that the reply reads into its record, and for a call that changes something, that the next read
/// shows it, also after the server restarted. The rows live in one file per domain.
/// </summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed partial class WireTable(WireServer server) : IClassFixture<WireServer>
{
    /// <summary>Request classes that are never sent to the game's server, and why.</summary>
    private static readonly Dictionary<Type, string> Unsent = new()
    {
        [typeof(Zelvo.Core.Api.Account.EmailIsAvailableRequest).GetNestedType("Check", BindingFlags.NonPublic)!] = "one send of the address check, whose row sends it",
        [typeof(GeneralRequest)] = "the transport's call for any path and callback; the game's calls are its own classes",
    };

    private static IEnumerable<TheoryData<string, Type, Action<WireClient>>> Tables => [AccountRows, DeveloperRows, FacilityRows, FriendRows, LogoRows, MatchRows, CompetitionRows, MessageRows, SquadRows, StartupRows, TransferRows];

    private void Check(string row, Type call, Action<WireClient> check)
    {
        using var client = new WireClient(server);
        try
        {
            check(client);
        }
        catch (Exception e) when (e is Xunit.Sdk.XunitException or TimeoutException)
        {
            throw new Xunit.Sdk.XunitException($"{call.Name} ({row}): {e.Message}");
        }
    }

    [Fact]
    public void EveryRequestClassHasARow()
    {
        var rows = Tables.SelectMany(t => t.Select(r => (Type)r[1])).ToHashSet();
        var missing = typeof(BaseRequest).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(BaseRequest)) && !t.IsAbstract && !rows.Contains(t) && !Unsent.ContainsKey(t))
            .Select(t => t.FullName).Order().ToList();

        Assert.DoesNotContain(Unsent.Keys, rows.Contains);
        Assert.True(missing.Count == 0, "calls without a row:\n" + string.Join("\n", missing));
    }
}
