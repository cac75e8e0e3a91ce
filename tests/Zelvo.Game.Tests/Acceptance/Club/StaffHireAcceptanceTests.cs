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

    private string level = "";

    private Node? Buyable() => Screen.FindDeep("StaffScrollView")!.FindDeep(nameof(UserStaff.StaffType.Doctor))!.SelfAndDescendants()
        .FirstOrDefault(n => n.Get<StaffRowTable>() != null && n.FindDeep("BuyBotton") is { ActiveInHierarchy: true });

    private Node DoctorRow(string level) => Screen.FindDeep("StaffScrollView")!.FindDeep(nameof(UserStaff.StaffType.Doctor))!.FindDeep(level)!;

    /// <summary>Opens the doctor's levels and gives the buy button of a level the club has not hired.</summary>
    private Node OpenDoctors()
    {
        game.OpenMenu(MenuEntry.Employee);
        game.Until(() => Screen.FindDeep("StaffButtonsPanel")?.FindDeep(nameof(UserStaff.StaffType.Doctor)) is { ActiveInHierarchy: true }, 30, "the staff cards");
        game.Click(Screen.FindDeep("StaffButtonsPanel")!.FindDeep(nameof(UserStaff.StaffType.Doctor))!);
        game.Until(() => Buyable() != null, 30, "the doctor's levels");
        level = Buyable()!.Name;
        return Buyable()!.FindDeep("BuyBotton")!;
    }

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
        if (poor)
            game.Server.Change(w => { var m = Demo.Manager(game, w); m.Coin = 0; m.Diamond = 0; });
        else
            game.Server.Switches.Fail(Hire, PathFault.Refused);
        var buy = OpenDoctors();
        var before = game.State!.myStaffs!.Doctor?.id;
        var due = game.State.myStaffs.Userstaff?.doctor_salary_time;
        ConfirmHire(buy);
        game.Until(() => Played.DialogTexts(game).Count > 0, 10, "the reason");

        var said = Played.DialogTexts(game);
        if (poor)
        {
            Assert.Contains(Texts.Get("Attention")!, said);
            Assert.Contains(said, t => t == Texts.Get("NotEnoughCoinForBuy") || t == Texts.Get("NotEnoughDiamondForBuy"));
            Assert.Contains(Texts.Get("Buy")!, said);
        }
        else
            Assert.Contains("refused", said);
        Assert.Equal(before, game.State!.myStaffs!.Doctor?.id);
        Assert.Equal(due, game.State.myStaffs.Userstaff?.doctor_salary_time);
        Assert.False(Played.Busy(buy), "the buy button is not left busy");
        game.Dismiss();
        Assert.True(DoctorRow(level).FindDeep("BuyBotton")!.ActiveInHierarchy);
        Assert.Empty(game.Thrown);
    }
}
