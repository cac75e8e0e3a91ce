/*
 * Checks a purchase on its way through BuildingsController: Buy asks through Confirm, and a
 * confirmed purchase with network goes out through Send; a success reply then writes the level and
 * raises Changed. The constructor puts stubs in place of these hooks, with a fixed time. Send
 * returns a promise that the test resolves itself, so the state between post and reply can be
 * checked.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Game.Club.Buildings;

namespace Zelvo.Game.Tests.Club.Buildings;

[Collection(ClubTexts.Name)]
public class BuildingsControllerTests
{
    /// <summary>
    /// Requests in the order they were sent, each with the promise that the test resolves as the
    /// server's reply.
    /// </summary>
    private readonly List<(UpgradeBuildingRequest Request, ResponsePromise Promise)> sent = [];
    private readonly BuildingsController controller = new();
    /// <summary>
    /// What Confirm answers at once; a test changes it before calling Buy to cancel.
    /// </summary>
    private bool answer = true;
    private bool online = true;
    private string? prompt;
    private int paints;
    private readonly List<string> events = [];

    public BuildingsControllerTests()
    {
        ClubTexts.Use(GameLanguage.English);
        // Calls back before it returns, so by the time Buy returns the post has been made or
        // dropped.
        controller.Confirm = (_, text, callback) => { prompt = text; callback(answer); };
        controller.Send = r => { var p = new ResponsePromise(); sent.Add((r, p)); return p; };
        controller.Now = () => 9000;
        controller.Online = () => online;
        // Writes down the counts at the moment of the call, so the text itself shows whether it
        // came before or after the post and the repaint.
        controller.Opened = name => events.Add(name + " after " + sent.Count + " posts, " + paints + " paints");
        controller.Show(new UserBuildingResponse { data = BuildingFixture.Data() });
        // Added after Show, so the first display is not counted and paints starts at 0.
        controller.Changed += _ => paints++;
    }

    [Fact]
    public void A_confirmed_stadium_level_posts_and_its_success_repaints_with_the_new_level()
    {
        var stadium = controller.Response.data!.building!.Stadium![1].Stadium!;
        controller.Buy(stadium);
        var (request, promise) = Assert.Single(sent);
        Assert.Equal(("Userbuildings/upgradeBuilding", 2L, "stadium"), (request.URL, request.buildingID, request.buildingType));
        Assert.Contains("F", prompt);
        // Nothing is repainted on the post alone; the new level has to wait for the reply.
        Assert.Equal(0, paints);
        promise.Resolve(new ServerResponse { status = ServerResponse.SuccessStatus });
        Assert.Equal(1, paints);
        Assert.Equal(2, controller.GetCurrentBuildingId(UserBuilding.Type.Userstadium));
        // The new stadium level drops the seat, and -1 stands for no part.
        Assert.Equal(-1, controller.GetCurrentStadiumBuildingId(StadiumSegment.Seat));
    }

    [Fact]
    public void A_refused_upgrade_or_a_cancelled_prompt_changes_nothing()
    {
        controller.Buy(controller.Response.data!.building!.Hospital![2]);
        // A refusal resolves the promise as well, so the controller has to go by the status and
        // not by the fact that a reply came.
        sent[0].Promise.Resolve(new ServerResponse { status = ServerResponse.NotEnoughResourceStatus });
        answer = false;
        controller.Buy(controller.Response.data!.building!.Hospital![1]);
        Assert.Single(sent);
        Assert.Equal(0, paints);
        Assert.Equal(11, controller.GetCurrentBuildingId(UserBuilding.Type.Hospital));
    }

    [Fact]
    public void A_confirmed_building_is_reported_as_opened_before_the_reply_and_a_part_or_cancel_is_not()
    {
        controller.Buy(controller.Response.data!.building!.Hospital![2]);
        // One post and no paints places the report after the request went out and before its
        // reply.
        Assert.Equal(["Hospital after 1 posts, 0 paints"], events);
        sent[0].Promise.Resolve(new ServerResponse { status = ServerResponse.NotEnoughResourceStatus });

        // The seat is posted, which makes two requests, but it adds no event; the cancelled
        // hospital adds neither.
        controller.Buy(controller.Response.data!.building!.Stadium![0].Seat![3]);
        answer = false;
        controller.Buy(controller.Response.data!.building!.Hospital![1]);
        Assert.Equal(2, sent.Count);
        Assert.Single(events);
    }

    [Fact]
    public void A_part_buy_ends_its_busy_state_on_cancel_and_on_any_reply()
    {
        // Counts how often the end callback runs. It must run once for each Buy, whether
        // cancelled, failed or successful, which gives 1, 2 and 3; a missed call would leave a
        // button busy.
        var busy = 0;
        var seat = controller.Response.data!.building!.Stadium![0].Seat![3];
        answer = false;
        controller.Buy(seat, () => busy++);
        Assert.Equal(1, busy);
        answer = true;
        controller.Buy(seat, () => busy++);
        Assert.Equal("Userstadia/upgradeStadiumBuilding", sent[0].Request.URL);
        sent[0].Promise.Resolve(new ServerResponse { status = ServerResponse.FailStatus });
        Assert.Equal(2, busy);
        controller.Buy(seat, () => busy++);
        sent[1].Promise.Resolve(new ServerResponse { status = ServerResponse.SuccessStatus });
        Assert.Equal(3, busy);
        Assert.Equal(seat.id, controller.GetCurrentStadiumBuildingId(StadiumSegment.Seat));
    }

    [Fact]
    public void Without_network_neither_a_building_nor_a_part_is_posted_and_the_parts_busy_state_ends() // B-06
    {
        online = false;
        var busy = 0;
        controller.Buy(controller.Response.data!.building!.Hospital![2]);
        // The building is bought without a callback, so the one count comes from the part, whose
        // busy state ends although nothing was sent.
        controller.Buy(controller.Response.data!.building!.Stadium![0].Seat![3], () => busy++);
        Assert.Empty(sent);
        Assert.Equal(1, busy);
        Assert.Equal(0, paints);
        Assert.Equal(11, controller.GetCurrentBuildingId(UserBuilding.Type.Hospital));
    }
}
