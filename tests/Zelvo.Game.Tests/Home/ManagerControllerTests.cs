/*
 * Drives ManagerController.OnGetData directly on a small scene and looks at what it starts: the
 * request's promise, the no-sponsor alert count and the number of offer checks. Xunit builds a new
 * instance for each test case, so the constructor and Dispose set up and clear the static client
 * state around every one.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Config;
using Zelvo.Core.State;
using Zelvo.Game.Home;
using Zelvo.Game.Shell.Popups;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Home;

/// <summary>What a home load starts besides its request: the no-sponsor banner, at most once, or the offer check.</summary>
[Collection(ToolkitStatics.Name)]
public sealed class ManagerControllerTests : IDisposable
{
    private readonly EngineDriver driver;
    private readonly ManagerController controller = new();
    /// <summary>
    /// Counts calls of the static StartOfferCheck hook, which the constructor points here.
    /// </summary>
    private int offerChecks;

    public ManagerControllerTests()
    {
        ClientCore.Reset();
        driver = new EngineDriver(_ => Node("Main", new InstanceManager(), new InfoPopUp(), Node("Manager", controller).Fill()).Fill())
        {
            // Nothing answers on this port: the request fails and is logged, which is not what these tests look at.
            AllowErrors = true,
        };
        ClientCore.Start(driver.Engine, new ClientConfig { Server = new GameServerInfo { LocalServerAddress = "http://127.0.0.1:9/" } });
        ManagerController.StartOfferCheck = () => offerChecks++;
        // InstanceManager.Instance comes from the scene built above, so the user can be set only
        // after the driver exists.
        InstanceManager.Instance!.me = new User { id = 1 };
        driver.Frames();
    }

    private static InstanceManager State => InstanceManager.Instance!;

    [Fact]
    public void Switching_the_home_tab_off_asks_for_nothing()
    {
        controller.OnGetData(false);

        Assert.Null(controller.promise);
        Assert.Equal(0, offerChecks);
    }

    /// <summary>
    /// The bound is strict: a contract that ends exactly at the server's now still counts as a
    /// sponsor, and one that ended a second earlier does not.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(3600, false)]
    public void A_contract_that_ended_before_the_server_clock_counts_as_no_sponsor(int endsIn, bool banner)
    {
        controller.NoSponsor = new PopUpContent();
        State.mySponsors = new UserSponsor { Usersponsor = new UserSponsorInfo { expiretime = State.now + endsIn } };

        controller.OnGetData(true);

        Assert.NotNull(controller.promise);
        // The count starts at one, and asking for the banner uses it up.
        Assert.Equal(banner ? 0 : 1, controller.NoSponsorAlertCount);
        Assert.Equal(1, offerChecks);
    }

    [Fact]
    public void The_banner_is_asked_for_once_and_later_loads_without_a_sponsor_start_nothing_more()
    {
        controller.NoSponsor = new PopUpContent();
        State.mySponsors = null;

        controller.OnGetData(true);
        controller.OnGetData(true);

        // The first load uses up the alert and starts one check; the second finds the count at
        // zero and starts neither.
        Assert.Equal(0, controller.NoSponsorAlertCount);
        Assert.Equal(1, offerChecks);
    }

    [Fact]
    public void Without_banner_content_the_offer_check_starts_on_every_load()
    {
        State.mySponsors = null;

        controller.OnGetData(true);
        controller.OnGetData(true);

        // With no content to show, the alert is not used up, so the second load behaves like the
        // first.
        Assert.Equal(1, controller.NoSponsorAlertCount);
        Assert.Equal(2, offerChecks);
    }

    public void Dispose()
    {
        // The hook is static and would otherwise keep calling into this finished test instance.
        ManagerController.StartOfferCheck = null;
        driver.Dispose();
        ClientCore.Reset();
    }
}
