/*
 * Builds the real staff page in a small engine, without the game around it, and reads its cards,
 * rows and totals from the node tree. Open shows the data through the controller first, then
 * builds the page and runs some frames so that the grids are filled. Tests compare what is painted
 * with the club record they passed in, or click nodes and resolve a recorded promise to follow a
 * change. The page can also be told to open on one kind's list, either by an argument or by a key
 * in the loading controller's shared bag.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Club.Catalogue;
using Zelvo.Game.Club.Staff;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Tests.Club.Staff;

[Collection(ClubTexts.Name)]
public sealed class StaffScreenTests : IDisposable
{
    private const int Now = 1_000_000;

    /// <summary>
    /// The clock is fixed so that remaining salary times are exact, and the club counts as online
    /// so that a hire reaches the sender.
    /// </summary>
    private readonly StaffController controller = new() { Now = () => Now, Online = () => true };

    public StaffScreenTests() => ClubTexts.Use(GameLanguage.English);

    /// <summary>
    /// The bag is static and outlives the test, so a key left behind could make a later page open
    /// on a list.
    /// </summary>
    public void Dispose() => LoadingController.bag.Remove(OpenStaffOnClick.BagKey);

    /// <summary>
    /// Makes seven levels from G up to A with rising ids, names and coin fees:
    /// Levels&lt;Doctor&gt;(30) gives id 31 the level F, the name LF and a fee of 200.
    /// </summary>
    private static T[] Levels<T>(long first) where T : BaseStaff, new() =>
        [.. "GFEDCBA".Select((letter, i) => new T { id = first + i, level = letter.ToString(), name = "L" + letter, fee_coin = 100 * (i + 1) })];

    /// <summary>
    /// First ids lie ten apart and each kind has seven levels, so no id occurs in two kinds and a
    /// mixed-up row shows at once.
    /// </summary>
    private static UserStaffData Data(UserStaff club) => new()
    {
        staff = new Core.Api.Facilities.Staff
        {
            Assistantcoach = Levels<AssistantCoach>(10),
            Trainer = Levels<Trainer>(20),
            Doctor = Levels<Doctor>(30),
            Bodybuildingtrainer = Levels<BodyBuildingTrainer>(40),
            Transfermanager = Levels<TransferManager>(50),
            Coachacademy = Levels<CoachAcademy>(60),
        },
        userStaff = club,
    };

    /// <summary>
    /// Without a jump the page starts on its cards. The data must be shown before the build, as the
    /// page is built on the controller.
    /// </summary>
    private EngineDriver Open(UserStaff club, UserStaff.StaffType? jump = null)
    {
        controller.Show(new UserStaffResponse { data = Data(club) });
        var driver = new EngineDriver(engine => Node("Screen", StaffPage.Build(engine, controller, StaffAndBuildingDB.FromAssets(engine.Assets), jump)).Fill(), size: new System.Numerics.Vector2(1280, 720));
        driver.Frames(12);
        return driver;
    }

    /// <summary>
    /// Finds the grid by its kind's name and takes its direct children as rows; each child must
    /// carry a row table.
    /// </summary>
    private static IEnumerable<StaffRowTable> Rows(EngineDriver d, UserStaff.StaffType kind) =>
        d.FindNamed("StaffScrollView").FindDeep(kind.ToString())!.Children.Select(c => c.Get<StaffRowTable>()!);

    [Fact]
    public void Each_grid_keeps_its_own_kind_hired_id_and_salary_time_although_one_table_fills_all_six()
    {
        var data = Data(new UserStaff());
        // Only two kinds are hired, with different times, and the other four stay empty, so values
        // carried over from the kind filled before would be noticed. The doctor is level E, id 32,
        // and the trainer level G, id 20.
        var club = new UserStaff
        {
            Doctor = data.staff!.Doctor![2],
            Trainer = data.staff.Trainer![0],
            Userstaff = new UserStaffDetail { doctor_salary_time = Now + 7200, trainer_salary_time = Now + 60 },
        };
        using var d = Open(club);
        foreach (var kind in StaffListViewCaller.FillOrder)
        {
            var rows = Rows(d, kind).ToList();
            Assert.Equal(7, rows.Count);
            // Uses the same -1 for an empty kind as the rows do, so both cases go through one
            // comparison.
            var hired = StaffHiring.Hired(club, kind)?.id ?? -1;
            Assert.All(rows, r => Assert.Equal((kind, hired, StaffTexts.SalaryTime(club.Userstaff, kind)), (r.Staff, r.CurrentStaffID, r.CurrentSalaryTime)));
            // Exactly the hired row may count as employed, and none at all in an empty kind.
            Assert.Equal(hired == -1 ? [] : [hired], rows.Where(r => r.Employed).Select(r => r.id));
        }

        var doctor = Rows(d, UserStaff.StaffType.Doctor).Single(r => r.Employed);
        // The doctor, at level E with 7200 seconds left, offers firing; the trainer, at level G
        // with 60 seconds left, shows only the OK mark.
        Assert.True(doctor.FireBotton!.Node.ActiveSelf);
        Assert.False(doctor.BuyBotton!.Node.ActiveSelf);
        var trainer = Rows(d, UserStaff.StaffType.Trainer).Single(r => r.Employed);
        Assert.True(trainer.BuyOK!.ActiveSelf);
        Assert.False(trainer.FireBotton!.Node.ActiveSelf);
    }

    [Fact]
    public void A_club_without_staff_shows_hire_faces_buy_buttons_only_and_no_total()
    {
        using var d = Open(new UserStaff());
        foreach (var kind in StaffTexts.Kinds)
        {
            var card = d.FindNamed("StaffButtonsPanel").FindDeep(kind.ToString())!;
            Assert.True(card.FindDeep("Employment")!.ActiveInHierarchy);
            Assert.False(card.FindDeep("Name")!.ActiveInHierarchy);
            // With nobody hired, every level can be bought, and none may show the fire button or
            // the OK mark.
            Assert.All(Rows(d, kind), r => Assert.Equal((true, false, false), (r.BuyBotton!.Node.ActiveSelf, r.FireBotton!.Node.ActiveSelf, r.BuyOK!.ActiveSelf)));
        }

        var total = d.FindNamed("Total");
        Assert.All(new[] { "Coins", "Plus", "Diamonds" }, n => Assert.False(total.FindDeep(n)!.ActiveSelf));
    }

    /// <summary>
    /// Coins come from a doctor and diamonds from the academy coach, so the total has to add up
    /// across kinds. A currency at zero is hidden, and the plus would join nothing unless both are
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(300, 0, true, false, false)]
    [InlineData(300, 4, true, true, true)]
    [InlineData(0, 4, false, true, false)]
    public void The_total_shows_each_currency_owed_and_the_plus_only_for_both(int coins, int diamonds, bool coinShown, bool diamondShown, bool plusShown)
    {
        using var d = Open(new UserStaff
        {
            Doctor = new Doctor { id = 30, level = "G", fee_coin = coins },
            Coachacademy = new CoachAcademy { id = 60, level = "G", fee_diamond = diamonds },
        });
        var total = d.FindNamed("Total");
        Assert.Equal((coinShown, diamondShown, plusShown), (total.FindDeep("Coins")!.ActiveSelf, total.FindDeep("Diamonds")!.ActiveSelf, total.FindDeep("Plus")!.ActiveSelf));
    }

    [Fact]
    public void A_jump_naming_a_kind_in_any_case_opens_its_list_once_and_back_returns_to_the_cards()
    {
        // The key is written before the page is built, since the build is what reads it. The
        // capitals differ from the enum name Transfermanager, so the match must ignore case.
        LoadingController.bag[OpenStaffOnClick.BagKey] = "TRANSFERMANAGER";
        using var d = Open(new UserStaff());
        // The key is used up on opening; if it stayed, the next visit would jump to the list
        // again.
        Assert.False(LoadingController.bag.ContainsKey(OpenStaffOnClick.BagKey));
        Assert.True(d.FindNamed("StaffScrollView").ActiveInHierarchy);
        Assert.False(d.FindNamed("StaffButtonsPanel").ActiveInHierarchy);
        var content = d.FindNamed("StaffScrollView").FindDeep(nameof(UserStaff.StaffType.Transfermanager))!;
        Assert.True(content.ActiveSelf);
        Assert.Equal(Texts.Get("TransferDesc"), d.FindNamed("StaffInfo").Get<Label>()!.Text);

        d.Click(d.FindNamed("Back"));
        Assert.True(d.FindNamed("StaffButtonsPanel").ActiveInHierarchy);
        // The grid itself is switched off too, not just its parent, so it does not show up under
        // the next kind opened.
        Assert.False(content.ActiveSelf);
    }

    [Fact]
    public void A_hire_repaints_its_card_and_rows_without_rebuilding_them()
    {
        var sent = new List<Core.Transport.ResponsePromise>();
        controller.Confirm = (_, _, answer) => answer(true);
        controller.Send = _ => { var p = new Core.Transport.ResponsePromise(); sent.Add(p); return p; };
        using var d = Open(new UserStaff());
        var card = d.FindNamed("StaffButtonsPanel").FindDeep(nameof(UserStaff.StaffType.Doctor))!;
        d.Click(card);
        d.Frames(3);
        // The same seat image is kept from before the hire, to prove later that the open detail is
        // repainted in place.
        var seat = d.FindNamed("StaffInfor").FindDeep("Employment")!.Get<Zelvo.Engine.Drawing.Image>()!;
        var catalogue = StaffAndBuildingDB.FromAssets(d.Engine.Assets);
        // Before the hire the seat must show the kind's employment icon; this is the state that
        // the last check is set against.
        Assert.Equal(catalogue.GetEmploymentIcon(UserStaff.StaffType.Doctor)?.Name, seat.Picture?.Name);
        var row = Rows(d, UserStaff.StaffType.Doctor).Single(r => r.id == 31);
        d.Click(row.BuyBotton!.Node);
        // Nothing has been written up to here; the success reply triggers the write and the
        // repaint.
        sent.Single().Resolve(new Core.Api.Common.ServerResponse { status = Core.Api.Common.ServerResponse.SuccessStatus });
        d.Frames(2);

        // Same object as before the click: rebuilt rows would be new instances and fail here.
        Assert.Same(row, Rows(d, UserStaff.StaffType.Doctor).Single(r => r.Employed));
        Assert.True(row.SalaryTime!.Node.ActiveSelf);
        // The clock stands still, so the full week granted on success is left.
        Assert.Equal("7 days", row.SalaryTime.Text);
        // The card lies behind the open list, yet its name must already be the hired doctor's.
        // ActiveSelf is checked next because the hidden panel makes ActiveInHierarchy false.
        Assert.Equal("LF", card.FindDeep("Name")!.Get<Label>()!.Text);
        Assert.True(card.FindDeep("Name")!.ActiveSelf);
        // The detail's seat now shows the hired doctor, not the empty seat.
        Assert.NotNull(seat.Picture);
        Assert.Equal(catalogue.GetStaff(typeof(Doctor), "F")?.Name, seat.Picture.Name);
    }

    /// <summary>
    /// Index 12 falls in the second set of seven, at its sixth level, id 75, near the end of the
    /// list and out of the first view. With -1 nobody is hired and the list must stay at its top.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(-1, false)]
    public void An_opened_list_glides_its_hired_level_into_the_view_or_shows_its_top_without_one(int hiredIndex, bool moves)
    {
        var data = Data(new UserStaff());
        // Twice the levels, so that the list is longer than its view.
        var doctors = data.staff!.Doctor!.Concat(Levels<Doctor>(70)).ToArray();
        // The longer list is set before the page is built, so the grid is filled with all 14 rows.
        data.staff.Doctor = doctors;
        data.userStaff = new UserStaff { Doctor = hiredIndex < 0 ? null : doctors[hiredIndex] };
        controller.Show(new UserStaffResponse { data = data });
        using var d = new EngineDriver(engine => Node("Screen", StaffPage.Build(engine, controller, StaffAndBuildingDB.FromAssets(engine.Assets), UserStaff.StaffType.Doctor)).Fill());
        // The list glides rather than jumps, so the position is read after a second, when the
        // movement has had time to end.
        d.Seconds(1);
        var scroll = d.FindNamed("Contents").Get<Zelvo.Engine.Controls.ScrollView>()!;
        var view = scroll.Viewport.WorldRect;
        // Guards the test's own setup: if the list fitted into its view, there would be nothing to
        // scroll.
        Assert.True(d.FindNamed("StaffScrollView").FindDeep("Doctor")!.WorldRect.Height > view.Height);
        // A position near 1 is the top, so anything under 0.99 means that the list has moved down.
        Assert.Equal(moves, scroll.VerticalNormalizedPosition < 0.99f);
        if (moves)
        {
            var row = Rows(d, UserStaff.StaffType.Doctor).Single(r => r.Employed).Node.WorldRect;
            // Only the row's centre has to lie within the view; its edges may be cut off.
            Assert.InRange(row.Center.Y, view.YMin, view.YMax);
        }
    }
}
