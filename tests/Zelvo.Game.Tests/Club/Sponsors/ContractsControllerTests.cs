using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Core.Time;
using Zelvo.Core.Transport;
using Zelvo.Game.Club.Sponsors;

namespace Zelvo.Game.Tests.Club.Sponsors;

[Collection(ClubTexts.Name)]
public class ContractsControllerTests
{
    private const int Now = 50_000;
    /// <summary>
    /// Requests in the order sent, each with its open promise; nothing is answered until a test
    /// resolves it.
    /// </summary>
    private readonly List<(SignContractRequest Request, ResponsePromise Promise)> sent = [];
    private readonly ContractsController controller = new();
    private readonly ContractsData data;
    private int told;
    /// <summary>
    /// Enough for all four sponsors, whose minimum scores run from 100 to 400; tests lower it to
    /// lock a card.
    /// </summary>
    private int score = 500;

    public ContractsControllerTests()
    {
        ClubTexts.Use(GameLanguage.English);
        data = new ContractsData { serverTime = Now, sponsor = [.. Enumerable.Range(1, 4).Select(i => new Sponsor { id = i, minscore = 100 * i, contract_period_day = 30 })] };
        // Every prompt is accepted at once, so SignContract reaches the sender within the same
        // call.
        controller.Confirm = (_, _, answer) => answer(true);
        controller.Tell = (_, _) => told++;
        controller.Send = r => { var p = new ResponsePromise(); sent.Add((r, p)); return p; };
        controller.Now = () => Now;
        controller.Score = () => score;
        controller.Show(new ContractsResponse { data = data });
    }

    /// <summary>
    /// Ids start at 1 and the list is in id order, so sponsor 3 sits at index 2.
    /// </summary>
    private ContractState State(int id) => controller.FaceOf(data.sponsor![id - 1]).State;

    /// <summary>
    /// Sponsor 3 asks for 300: a score of exactly 300 opens it and 299 leaves it locked.
    /// </summary>
    [Theory]
    [InlineData(300, ContractState.Open)]
    [InlineData(299, ContractState.Locked)]
    public void A_card_unlocks_at_its_minimum_score(int withScore, ContractState expected)
    {
        score = withScore;
        Assert.Equal(expected, State(3));
    }

    /// <summary>
    /// The end is exclusive: at second 50,000 a contract expiring at 50,000 is over, while one
    /// expiring at 50,001 is still signed.
    /// </summary>
    [Theory]
    [InlineData(Now, ContractState.Open)]
    [InlineData(Now + 1, ContractState.Signed)]
    public void A_contract_ending_at_the_server_time_has_ended(int expires, ContractState expected)
    {
        data.userSponsor = new UserSponsor { Sponsor = data.sponsor![0], Usersponsor = new UserSponsorInfo { expiretime = expires } };
        Assert.Equal(expected, State(1));
        // Sponsor 1 needs 100, so a score of 50 locks its card even while its contract runs: the
        // lock outranks the signature.
        score = 50;
        Assert.Equal(ContractState.Locked, State(1));
    }

    [Fact]
    public void A_first_signing_creates_the_record_with_thirty_full_days_and_moves_the_stamp()
    {
        controller.SignContract(2);
        Assert.Equal(2, Assert.Single(sent).Request.sponsorId);
        // Sending alone changes nothing; the card turns signed only after the server's success.
        Assert.Equal(ContractState.Open, State(2));
        sent[0].Promise.Resolve(new ServerResponse { status = ServerResponse.SuccessStatus });
        Assert.Equal(1, told);
        // The record was null before, so success has to create it. Thirty days of 86,400 seconds
        // make 2,592,000.
        Assert.Equal(Now + 2_592_000, data.userSponsor!.Usersponsor!.expiretime);
        var face = controller.FaceOf(data.sponsor![1]);
        Assert.Equal((ContractState.Signed, 2_592_000), (face.State, face.SecondsLeft));
        Assert.StartsWith(" 30 ", DateTimeUtility.BeautifulDiff(face.SecondsLeft, true));
        controller.SignContract(1);
        sent[1].Promise.Resolve(new ServerResponse { status = ServerResponse.SuccessStatus });
        // There is one contract record, so signing sponsor 1 takes the signed state away from
        // sponsor 2.
        Assert.Equal((ContractState.Signed, ContractState.Open), (State(1), State(2)));
    }

    [Fact]
    public void A_contract_signed_an_hour_after_the_page_opened_shows_its_full_term_not_the_hour_more()
    {
        // The clock moves on while data.serverTime stays at 50,000. The term must be added to and
        // counted from the clock: the end is 53,600 + 2,592,000 = 2,645,600, and measuring from
        // serverTime would show 2,595,600 seconds left.
        controller.Now = () => Now + 3600;
        controller.SignContract(2);
        sent[0].Promise.Resolve(new ServerResponse { status = ServerResponse.SuccessStatus });
        Assert.Equal(Now + 3600 + 2_592_000, data.userSponsor!.Usersponsor!.expiretime);
        Assert.Equal((ContractState.Signed, 2_592_000), (controller.FaceOf(data.sponsor![1]).State, controller.FaceOf(data.sponsor![1]).SecondsLeft));
    }

    [Fact]
    public void A_refused_signing_writes_nothing_and_tells_no_success()
    {
        controller.SignContract(2);
        sent[0].Promise.Resolve(new ServerResponse { status = ServerResponse.NotEnoughResourceStatus });
        Assert.Equal(0, told);
        Assert.Null(data.userSponsor);
    }
}
