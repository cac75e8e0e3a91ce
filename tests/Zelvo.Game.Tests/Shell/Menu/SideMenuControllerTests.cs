/*
 * Checks how the side menu reacts to a sign-in: which entries show, which glow as new, when the
 * milestone tutorial is asked to advance, and what the badges display. The tests put a user into
 * the shared state and raise LoginComplete by hand, then read the built menu and the stored
 * preferences. Those preferences hold, per user id, which entries were already clicked or marked
 * and whether the first marking was done. A small fake stands in for the tutorial and counts the
 * calls it gets.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Config;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Toolkit.Effects;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Shell.Menu;

[Collection(ToolkitStatics.Name)]
public sealed class SideMenuControllerTests : IDisposable
{
    private readonly EngineDriver driver;
    private readonly Milestones milestones = new();
    private SideMenuLayout.Built menu = null!;

    public SideMenuControllerTests()
    {
        ClientCore.Reset();
        Texts.Reset();
        Texts.Table = LocalizationTable.LoadFolder(Texts.DefaultFolder);
        // Set before the menu is built and before any sign-in, so the controller finds the fake
        // when LoginComplete is raised.
        SideMenuController.Tutorial = milestones;
        driver = new EngineDriver(_ =>
        {
            menu = SideMenuLayout.Build();
            return Node("Main", new InstanceManager(), menu.Root).Fill();
        });
        ClientCore.Start(driver.Engine, new ClientConfig());
        driver.Frames();
    }

    private static InstanceManager State => InstanceManager.Instance!;

    private Zelvo.Engine.Storage.Preferences Prefs => driver.Engine.Preferences;

    /// <summary>
    /// Does what a sign-in reply would do: the user must be in place before LoginComplete is
    /// raised, because listeners read step, experience and id from it. The frame afterwards lets
    /// the menu settle.
    /// </summary>
    private void SignIn(int step, int experience, long id = 5)
    {
        State.me = new User { id = id, tutorial_step = step, user_experience = experience };
        State.LoginComplete?.Invoke();
        driver.Frames();
    }

    private bool Glows(string entry) => menu.Tabs[entry].Node.Get<OuterGlowHighlighter>()!.highlighted;

    [Fact]
    public void A_first_sign_in_marks_what_the_tutorial_passed_and_the_newly_opened_entries_glow()
    {
        SignIn(16, 200);

        foreach (var entry in FeatureUnlocks.Gated)
            Assert.True(menu.Tabs[entry].Node.ActiveSelf, entry);
        // Step 16 marks only the first four gated entries, so Transfer is stored as clicked and
        // stays dark, while Calendar is open, has no key and glows.
        Assert.Equal(1, Prefs.GetInt(SideMenuController.ClickedKey(5, MenuEntry.Transfer)));
        Assert.False(Prefs.HasKey(SideMenuController.ClickedKey(5, MenuEntry.Calendar)));
        Assert.Equal(1, Prefs.GetInt(SideMenuController.InitializedKey(5)));
        Assert.False(Glows(MenuEntry.Match));
        Assert.True(Glows(MenuEntry.Calendar));
        Assert.Equal(1, milestones.Count);
    }

    [Fact]
    public void Choosing_an_entry_dismisses_its_glow_for_good()
    {
        SignIn(16, 200);
        // The menu has to be slid open, with half a second to get there, before the click is sent
        // to the entry's place on screen.
        menu.Slide.Open();
        driver.Seconds(0.5);

        driver.Click(menu.Tabs[MenuEntry.Calendar].Node);

        Assert.False(Glows(MenuEntry.Calendar));
        Assert.Equal(1, Prefs.GetInt(SideMenuController.ClickedKey(5, MenuEntry.Calendar)));
        // A second LoginComplete works the glows out again; Calendar stays dark because of its
        // stored key, while the untouched Ranking still glows.
        State.LoginComplete?.Invoke();
        Assert.False(Glows(MenuEntry.Calendar));
        Assert.True(Glows(MenuEntry.Ranking));
        Assert.Equal(1, milestones.Count);
    }

    [Fact]
    public void The_milestone_check_waits_for_the_record_the_sign_in_reads_and_runs_once_per_sign_in()
    {
        // The sign-in's own reply comes before the tutorial has read its record: nothing is checked or marked yet.
        milestones.Record = null;
        // A null record holds back the first marking as well as the milestone call, so the
        // initialized key must be missing too.
        SignIn(12, 200);
        Assert.Equal(0, milestones.Count);
        Assert.False(menu.Controller.milestoneCheckedOnLogin);
        Assert.False(Prefs.HasKey(SideMenuController.InitializedKey(5)));

        milestones.Record = new Zelvo.Core.Storage.TutorialData { stage = 12 };
        State.LoginComplete?.Invoke();
        // The repeated event carries the same record, so the count stays at 1.
        State.LoginComplete?.Invoke();
        Assert.Equal(1, milestones.Count);
        Assert.Equal(1, Prefs.GetInt(SideMenuController.ClickedKey(5, MenuEntry.Match)));

        // Signing in again reads a new record, which is checked once more.
        milestones.Record = new Zelvo.Core.Storage.TutorialData { stage = 13 };
        State.LoginComplete?.Invoke();
        State.LoginComplete?.Invoke();
        Assert.Equal(2, milestones.Count);
    }

    [Fact]
    public void Another_user_on_the_device_gets_a_marking_of_his_own()
    {
        // User 5 at step 17 has all seven gated entries marked. User 6 at step 16 has only four
        // marked, and Calendar glows for him because the keys contain the user id.
        SignIn(17, 200);
        Assert.False(Glows(MenuEntry.Calendar));

        SignIn(16, 200, id: 6);

        Assert.True(Glows(MenuEntry.Calendar));
        Assert.Equal(1, Prefs.GetInt(SideMenuController.InitializedKey(6)));
    }

    [Fact]
    public void Entries_that_the_progress_has_not_opened_are_hidden_and_dark()
    {
        // 200 experience would be enough for Calendar; step 15 alone keeps it shut. Transfer
        // belongs to the first four, and Manager is not gated.
        SignIn(15, 200);

        Assert.False(menu.Tabs[MenuEntry.Calendar].Node.ActiveSelf);
        Assert.False(Glows(MenuEntry.Calendar));
        Assert.True(menu.Tabs[MenuEntry.Transfer].Node.ActiveSelf);
        Assert.True(menu.Tabs[MenuEntry.Manager].Node.ActiveSelf);
    }

    [Fact]
    public void Badges_show_the_counts_and_the_missing_sponsor()
    {
        SignIn(17, 200);
        State.messageCount = 4;
        State.firendlyMatchRequestCount = 0;
        // A sponsor record without a contract counts as no sponsor, so the alert shows.
        State.mySponsors = new UserSponsor { Usersponsor = null };

        menu.Controller.OnClick();

        Assert.Equal("4", menu.Controller.countMessageLable!.Text);
        Assert.True(menu.Controller.countMessageLable.Node.Parent!.ActiveSelf);
        Assert.False(menu.Controller.countFriendlyMatchLable!.Node.Parent!.ActiveSelf);
        Assert.True(menu.Controller.SponsorAlert!.Node.Parent!.ActiveSelf);

        // A contract that ends at this very moment is still valid, which is enough to hide the
        // alert.
        State.mySponsors = new UserSponsor { Usersponsor = new UserSponsorInfo { expiretime = State.now } };
        menu.Controller.OnClick();
        Assert.False(menu.Controller.SponsorAlert.Node.Parent!.ActiveSelf);
    }

    public void Dispose()
    {
        // The fake is held in a static property and would otherwise be called by menus built in
        // later tests.
        SideMenuController.Tutorial = null;
        driver.Dispose();
        ClientCore.Reset();
    }

    private sealed class Milestones : IMilestoneTutorial
    {
        public int Count { get; private set; }

        /// <summary>
        /// Starts out non-null, so a sign-in is checked at once unless a test sets it to null
        /// first.
        /// </summary>
        public Zelvo.Core.Storage.TutorialData? Record { get; set; } = new();

        public void TryAdvanceMilestoneTutorial() => Count++;
    }
}
