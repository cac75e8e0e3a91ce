/*
 * Hires and fires staff from the employee page and checks the client's staff state, the salary
 * time and the buttons of the level concerned. Doctor tests call OpenDoctors, which picks a level,
 * remembers it in a field and returns its buy button, then pass that button to ConfirmHire.
 * Afterwards they find the same row by the remembered level, because its buy button may be gone.
 * The last test covers the two kinds whose hired level has no fire button.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Club.Staff;
using Zelvo.Game.Shell.Menu;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Acceptance.Club;

/// <summary>
/// Hiring a doctor from the staff screen as a player does: a refused or unaffordable hire leaves the club's staff as it
/// was and the buy button usable; an accepted one hires that level with a week until its salary is due.
/// </summary>
[Collection(ToolkitStatics.Name)]
public sealed class StaffHireAcceptanceTests : IDisposable
{
    private const string Hire = "Userstaffs/upgradeStaff";
    private readonly GameDriver game = Demo.AtHome();

    public void Dispose() => game.Dispose();

    private Node Screen => game.Find(Played.Pages + MenuEntry.Employee);

    /// <summary>
    /// Set by OpenDoctors and empty until then, so DoctorRow may be given it only after that call.
    /// </summary>
    private string level = "";

    /// <summary>
    /// Gives null when no doctor level offers a visible buy button, which makes it usable as a
    /// waiting condition. The page must already be there, as a missing scroll view would throw.
    /// </summary>
    private Node? Buyable() => Screen.FindDeep("StaffScrollView")!.FindDeep(nameof(UserStaff.StaffType.Doctor))!.SelfAndDescendants()
        .FirstOrDefault(n => n.Get<StaffRowTable>() != null && n.FindDeep("BuyBotton") is { ActiveInHierarchy: true });

    /// <summary>
    /// Finds the row by its level whatever buttons it shows, unlike Buyable, which passes over a
    /// hired one.
    /// </summary>
    private Node DoctorRow(string level) => Screen.FindDeep("StaffScrollView")!.FindDeep(nameof(UserStaff.StaffType.Doctor))!.FindDeep(level)!;

    /// <summary>Opens the doctor's levels and gives the buy button of a level the club has not hired.</summary>
    private Node OpenDoctors()
    {
        game.OpenMenu(MenuEntry.Employee);
        game.Until(() => Screen.FindDeep("StaffButtonsPanel")?.FindDeep(nameof(UserStaff.StaffType.Doctor)) is { ActiveInHierarchy: true }, 30, "the staff cards");
        // Both panels hold a node named after the kind: the one in StaffButtonsPanel is the card
        // to click, the one in StaffScrollView holds the levels it opens.
        game.Click(Screen.FindDeep("StaffButtonsPanel")!.FindDeep(nameof(UserStaff.StaffType.Doctor))!);
        game.Until(() => Buyable() != null, 30, "the doctor's levels");
        level = Buyable()!.Name;
        return Buyable()!.FindDeep("BuyBotton")!;
    }

    /// <summary>
    /// Confirms and runs on without judging the result, since accepted and refused hires both pass
    /// through here. Callers wait for the outcome they expect.
    /// </summary>
    private void ConfirmHire(Node buy)
    {
        game.Click(buy);
        game.Until(() => Played.DialogTexts(game).Count > 0, 10, "the hire prompt");
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        game.Run(2);
    }

    [Fact]
    public void An_accepted_hire_makes_the_level_the_clubs_with_its_salary_due_in_seven_days()
    {
        var buy = OpenDoctors();
        ConfirmHire(buy);
        game.Until(() => game.State!.myStaffs?.Doctor?.level == level, 10, "the doctor to be hired");
        // Read after the hire is seen, so the salary time may lie up to three seconds behind now +
        // 604800, seven days in seconds.
        var now = ServerTimeHelper.ServerTimeStamp;

        Assert.InRange(game.State!.myStaffs!.Userstaff!.doctor_salary_time, now + 604800 - 3, now + 604800);
        Assert.False(DoctorRow(level).FindDeep("BuyBotton")!.ActiveInHierarchy);
        Assert.True(DoctorRow(level).FindDeep("FireBotton")!.ActiveInHierarchy, "a hired doctor can be fired");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_or_unaffordable_hire_leaves_the_staff_as_it_was_and_the_button_usable(bool poor)
    {
        // Taking both currencies makes the hire unaffordable whichever one the level is priced in.
        if (poor)
            game.Server.Change(w => { var m = Demo.Manager(game, w); m.Coin = 0; m.Diamond = 0; });
        else
            game.Server.Switches.Fail(Hire, PathFault.Refused);
        var buy = OpenDoctors();
        // The id is null if the club had no doctor, and it must then still be null after the
        // failed hire.
        var before = game.State!.myStaffs!.Doctor?.id;
        var due = game.State.myStaffs.Userstaff?.doctor_salary_time;
        ConfirmHire(buy);
        game.Until(() => Played.DialogTexts(game).Count > 0, 10, "the reason");

        var said = Played.DialogTexts(game);
        if (poor)
        {
            Assert.Contains(Texts.Get("Attention")!, said);
            // Which of the two texts appears depends on the currency of the level's price, and the
            // test does not fix that.
            Assert.Contains(said, t => t == Texts.Get("NotEnoughCoinForBuy") || t == Texts.Get("NotEnoughDiamondForBuy"));
            Assert.Contains(Texts.Get("Buy")!, said);
        }
        else
            Assert.Contains("refused", said);
        Assert.Equal(before, game.State!.myStaffs!.Doctor?.id);
        Assert.Equal(due, game.State.myStaffs.Userstaff?.doctor_salary_time);
        // Checked while the reason is still on screen, so the busy state must not wait for the
        // dialog to be closed.
        Assert.False(Played.Busy(buy), "the buy button is not left busy");
        game.Dismiss();
        Assert.True(DoctorRow(level).FindDeep("BuyBotton")!.ActiveInHierarchy);
        Assert.Empty(game.Thrown);
    }

    [Fact]
    public void A_fired_doctor_leaves_his_kind_empty_and_keeps_the_salary_time_he_had()
    {
        ConfirmHire(OpenDoctors());
        game.Until(() => game.State!.myStaffs?.Doctor?.level == level, 10, "the doctor to be hired");
        // Taken after the hire, which sets a new time; firing must leave exactly this value
        // although the doctor himself becomes null.
        var due = game.State!.myStaffs!.Userstaff!.doctor_salary_time;

        game.Click(DoctorRow(level).FindDeep("FireBotton")!);
        // Waits for the Fire text, so that the Ok pressed next belongs to the firing prompt.
        game.Until(() => Played.DialogTexts(game).Contains(Texts.Get("Fire")!), 10, "the firing prompt");
        game.Click(game.Find(Played.Dialogs).FindDeep("Ok")!);
        game.Until(() => game.State!.myStaffs?.Doctor == null, 10, "the doctor to go");

        Assert.Equal(due, game.State!.myStaffs!.Userstaff!.doctor_salary_time);
        Assert.True(DoctorRow(level).FindDeep("BuyBotton")!.ActiveInHierarchy, "his level can be hired again");
    }

    // The assistant coach and the trainer cannot be fired from the screen: their hired level only shows its mark.
    [Theory]
    [InlineData(UserStaff.StaffType.Assistantcoach)]
    [InlineData(UserStaff.StaffType.Trainer)]
    public void A_hired_assistant_coach_or_trainer_shows_the_hired_mark_and_no_fire_button(UserStaff.StaffType kind)
    {
        game.OpenMenu(MenuEntry.Employee);
        game.Until(() => Screen.FindDeep("StaffButtonsPanel")?.FindDeep(kind.ToString()) is { ActiveInHierarchy: true }, 30, "the staff cards");
        game.Click(Screen.FindDeep("StaffButtonsPanel")!.FindDeep(kind.ToString())!);
        var list = Screen.FindDeep("StaffScrollView")!.FindDeep(kind.ToString())!;
        // Searches the list anew at each call and gives null when no row fits, so it serves both
        // the waits and the final checks.
        StaffRowTable? Row(Func<StaffRowTable, bool> which) => list.SelfAndDescendants().Select(n => n.Get<StaffRowTable>()).OfType<StaffRowTable>().FirstOrDefault(which);
        game.Until(() => Row(r => r.Node.ActiveInHierarchy) != null, 30, "the levels");
        // The club may already employ someone of this kind; only if not is the first level on
        // offer hired, so the test does not depend on the starting staff.
        if (Row(r => r.Employed) == null)
        {
            ConfirmHire(Row(r => r.BuyBotton!.Node.ActiveInHierarchy)!.BuyBotton!.Node);
            game.Until(() => Row(r => r.Employed) != null, 10, "the hire");
        }

        var hired = Row(r => r.Employed)!;
        Assert.True(hired.BuyOK!.ActiveInHierarchy);
        Assert.False(hired.FireBotton!.Node.ActiveInHierarchy);
        Assert.False(hired.BuyBotton!.Node.ActiveInHierarchy);
    }
}
