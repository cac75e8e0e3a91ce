/*
 * Mounts a building card in an engine scene and checks what its labels show once a
 * BuildingsController has been given a reply. Both tests follow one path: build the controller and
 * the card, mount the card under a driver, pass a response to Show, run frames, then read the
 * label.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Buildings;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Tests.Club.Buildings;

[Collection(ClubTexts.Name)]
public class UserBuildingViewTests
{
    [Fact]
    public void A_card_shown_before_the_first_reply_paints_it_though_the_reply_comes_before_the_card_starts()
    {
        var controller = new BuildingsController();
        var level = new Label();
        var card = Node("Card", new UserBuildingView { Controller = controller, Building = UserBuilding.Type.Hospital, Level = level },
            Node("Details", Node("Level", level)));
        // The page is mounted hidden, so the card inside it has not started when the page is
        // switched on just before the reply.
        using var d = new EngineDriver(_ => Node("Screen", Node("Page").Hidden().Add(card)).Fill());

        // The page comes out from under its cover and, in the same frame, the reply arrives.
        d.FindNamed("Page").SetActive(true);
        controller.Show(new UserBuildingResponse { data = BuildingFixture.Data() });
        d.Frames(2);

        Assert.Equal("C", level.Text);
        // Text set on a hidden node would still read "C", so the label's parent must be checked as
        // well.
        Assert.True(level.Node.Parent!.ActiveSelf);
    }

    [Fact]
    public void The_time_to_the_next_fee_counts_down_from_the_clock_at_paint_time_not_from_when_the_screen_opened()
    {
        // The lambda captures this variable, so the later assignment moves the controller's clock.
        // The fee is due at 9000, which leaves 4000 seconds at first and 400 after the change.
        var clock = 5000;
        var controller = new BuildingsController { Now = () => clock };
        var time = new Label();
        var card = Node("Card", new UserBuildingView { Controller = controller, Building = UserBuilding.Type.Hospital, MaintenanceTime = time },
            Node("Upkeep", Node("Time", time)));
        using var d = new EngineDriver(_ => Node("Screen", card).Fill());
        var data = BuildingFixture.Data();
        data.userBuilding!.Userbuilding!.hospital_maintenance_time = 9000;
        controller.Show(new UserBuildingResponse { data = data });
        d.Frames(1);
        Assert.Equal(BuildingTexts.TimeLeft(9000, 5000), time.Text);

        // An hour later the screen repaints (after a purchase, say) from the same reply.
        clock = 8600;
        controller.Show(controller.Response);
        d.Frames(1);
        Assert.Equal(BuildingTexts.TimeLeft(9000, 8600), time.Text);
    }
}
