/*
 * Builds a bad request from a signed-in client, sends it, and compares coins, diamonds, club name
 * and sponsor as the server holds them before and after. The rows share one server and its world,
 * so the language set at the start is put back at the end.
 */
using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Api.Messages;
using Zelvo.Core.Api.Transfer;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;

namespace Zelvo.Tests.Core.Wire;

/// <summary>
/// Bad input through the client's own calls: the server refuses in the manager's language, never with a server
/// error, and the manager's money and club stay as they were.
/// </summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class WireRefusals(WireServer server) : IClassFixture<WireServer>
{
    /// <summary>
    /// Rows hold functions rather than finished requests, because a rival's player id can only be
    /// looked up once a client and its world exist.
    /// </summary>
    public static TheoryData<string, Func<WireClient, BaseRequest>> Cases => new()
    {
        { "an empty team name", _ => new ChangeTeamNameRequest("") },
        { "another club's player for sale", w =>
        {
            var rival = w.Rival.Id;
            return new UserplayersSellPlayerRequest(w.World(x => x.SquadOf(rival).First().Id));
        }  },
        { "a reply to an unknown conversation", _ => new MessageReplayRequest(999_999_999, "hi") },
        { "a sponsor that does not exist", _ => new SignContractRequest(99) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BadInputIsRefusedInTheManagersLanguageAndChangesNothing(string input, Func<WireClient, BaseRequest> make)
    {
        using var w = new WireClient(server);
        w.Ok(new SettingChangeLangRequest(GameLanguage.Farsi));
        var request = make(w);
        var before = (w.Manager.Coin, w.Manager.Diamond, w.Club.CustomName, w.Club.SponsorId);

        var refusal = w.Refused(request);

        // One character from the Arabic Unicode block, which Farsi is written in, is enough, so
        // names or digits in other scripts may appear in the message.
        Assert.True(refusal.message!.Any(c => c is >= '\u0600' and <= '\u06FF'), $"{input}: not in Farsi: {refusal.message}");
        Assert.Equal(before, (w.Manager.Coin, w.Manager.Diamond, w.Club.CustomName, w.Club.SponsorId));
        w.Ok(new SettingChangeLangRequest(GameLanguage.English));
    }
}
