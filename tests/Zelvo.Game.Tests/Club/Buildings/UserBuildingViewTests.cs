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
        using var d = new EngineDriver(_ => Node("Screen", Node("Page").Hidden().Add(card)).Fill());

        // The page comes out from under its cover and, in the same frame, the reply arrives.
        d.FindNamed("Page").SetActive(true);
        controller.Show(new UserBuildingResponse { data = BuildingFixture.Data() });
        d.Frames(2);

        Assert.Equal("C", level.Text);
        Assert.True(level.Node.Parent!.ActiveSelf);
    }
}
