/*
 * Tests hiring and firing through the staff controller, with the prompt, sender, clock and network
 * state replaced by local ones. A request waits in a list until Reply resolves its promise, so a
 * test can look at the state before and after the server's answer. Two counters tell the outcomes
 * apart: paints counts change events and busyEnds counts how often the caller's busy state was
 * released. The club starts with doctor 31 and no trainer.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Core.Transport;
using Zelvo.Game.Club.Staff;

namespace Zelvo.Game.Tests.Club.Staff;

[Collection(ClubTexts.Name)]
public class StaffControllerTests
{
    private readonly List<(UpgradeStaffRequest Request, ResponsePromise Promise)> sent = [];
    private readonly StaffController controller = new();
    /// <summary>
    /// Doctor 31 costs coins and 32 diamonds, so a prompt for 32 must name the diamond price.
    /// </summary>
    private readonly Doctor[] doctors = [new() { id = 31, level = "G", fee_coin = 100 }, new() { id = 32, level = "F", fee_diamond = 4 }];
    private readonly Trainer[] trainers = [new() { id = 41, level = "G", time_per_person = "2,4,6", train_time = 30 }];
    /// <summary>
    /// Read when the prompt is raised, so a test can switch to refusal after the constructor has
    /// run.
    /// </summary>
    private bool answer = true;
    private bool online = true;
    private int paints;
    private int busyEnds;

    public StaffControllerTests()
    {
        ClubTexts.Use(GameLanguage.English);
        controller.Confirm = (_, _, callback) => callback(answer);
        controller.Send = r => { var p = new ResponsePromise(); sent.Add((r, p)); return p; };
        controller.Now = () => 9000;
        controller.Online = () => online;
        controller.Show(new UserStaffResponse
        {
            data = new UserStaffData
            {
                staff = new Core.Api.Facilities.Staff { Doctor = doctors, Trainer = trainers },
                userStaff = new UserStaff { Doctor = doctors[0], Userstaff = new UserStaffDetail { doctor_salary_time = 500 } },
            },
        });
        // Subscribed after the first Show, so paints counts only changes that a test causes.
        controller.Changed += _ => paints++;
    }

    /// <summary>
    /// The index is the request's place in sending order, starting at 0.
    /// </summary>
    private void Reply(int index, string status) => sent[index].Promise.Resolve(new ServerResponse { status = status });

    [Fact]
    public void A_confirmed_hire_posts_the_level_and_on_success_writes_it_with_a_week_of_salary_time()
    {
        controller.Buy(doctors[1], () => busyEnds++);
        var request = Assert.Single(sent).Request;
        Assert.Equal((32L, "doctor", false), (request.staffId, request.staffType, request.isFire));
        // While the request is open, nothing is repainted and the busy state goes on.
        Assert.Equal((0, 0), (paints, busyEnds));
        Reply(0, ServerResponse.SuccessStatus);
        Assert.Equal((1, 1), (paints, busyEnds));
        Assert.Equal(32, controller.GetCurrentStaffID(UserStaff.StaffType.Doctor));
        // A week is 7 × 86,400 = 604,800 seconds, counted from the controller's clock at 9000.
        Assert.Equal(9000 + 604800, controller.Response.data!.userStaff!.Userstaff!.doctor_salary_time);
    }

    [Fact]
    public void Without_network_a_hire_or_a_firing_posts_nothing_and_its_busy_state_ends()
    {
        online = false;
        controller.Buy(doctors[1], () => busyEnds++);
        controller.Fire(doctors[0], () => busyEnds++);
        Assert.Empty(sent);
        // Both calls release their busy state although nothing is sent; otherwise the buttons that
        // started them would stay busy.
        Assert.Equal((0, 2), (paints, busyEnds));
        Assert.Equal(31, controller.GetCurrentStaffID(UserStaff.StaffType.Doctor));
    }

    /// <summary>
    /// In the second row the name equals the kind's title, so the title is not repeated in
    /// brackets. The Farsi row checks that names and level letters stay as they are inside the
    /// translated sentence.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English, "Lena Marr", "Hire Lena Marr (Doctor) at level F for 4 Diamonds?", "Do you want to dismiss Iva Rett (Doctor)?")]
    [InlineData(GameLanguage.English, "Doctor", "Hire Doctor at level F for 4 Diamonds?", "Do you want to dismiss Iva Rett (Doctor)?")]
    [InlineData(GameLanguage.Farsi, "Lena Marr", "Lena Marr (پزشک) با سطح F و قیمت 4 الماس استخدام شود؟", "آیا می‌خواهید Iva Rett (پزشک) را اخراج کنید؟")]
    public void The_prompts_name_who_is_hired_or_fired_and_a_hire_its_level_and_price(GameLanguage language, string name, string hire, string fire)
    {
        ClubTexts.Use(language);
        var asked = new List<(string Title, string Text)>();
        // Only records the question and never answers it, so both prompts can be read without a
        // request going out.
        controller.Confirm = (title, text, _) => asked.Add((title, text));
        (doctors[0].name, doctors[1].name) = ("Iva Rett", name);
        controller.Buy(doctors[1]);
        controller.Fire(doctors[0]);
        Assert.Equal([(Texts.Get("Buy")!, hire), (Texts.Get("Fire")!, fire)], asked);
    }

    [Fact]
    public void A_firing_posts_to_the_fire_call_and_clears_the_kind()
    {
        controller.Fire(doctors[0]);
        Assert.True(sent[0].Request.isFire);
        Reply(0, ServerResponse.SuccessStatus);
        // An id of -1 stands for nobody hired in that kind.
        Assert.Equal(-1, controller.GetCurrentStaffID(UserStaff.StaffType.Doctor));
        // Firing clears the person but leaves the old salary time as it was, so that time alone
        // does not prove that someone is hired.
        Assert.Equal(500, controller.Response.data!.userStaff!.Userstaff!.doctor_salary_time);
    }

    [Theory]
    [InlineData(ServerResponse.FailStatus)]
    [InlineData(ServerResponse.NotEnoughResourceStatus)]
    public void A_refused_hire_ends_the_busy_state_and_writes_nothing(string status)
    {
        controller.Buy(trainers[0], () => busyEnds++);
        Reply(0, status);
        Assert.Equal((0, 1), (paints, busyEnds));
        // The club had no trainer to begin with, so -1 shows that the refused hire was not
        // written.
        Assert.Equal(-1, controller.GetCurrentStaffID(UserStaff.StaffType.Trainer));
    }

    [Fact]
    public void Cancel_sends_nothing_and_ends_the_busy_state()
    {
        answer = false;
        controller.Buy(doctors[1], () => busyEnds++);
        Assert.Empty(sent);
        Assert.Equal(1, busyEnds);
    }
}
