/*
 * Tests the plain data side of hiring, with no controller or server: Apply changes the given staff
 * data in place, and the other helpers read the hired id and the total fees back from it.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Game.Club.Staff;

namespace Zelvo.Game.Tests.Club.Staff;

public class StaffHiringTests
{
    /// <summary>
    /// Builds a fresh object per call because Apply alters it; doctor 31 is hired for 100 coins.
    /// </summary>
    private static UserStaffData Data()
    {
        var doctors = new[] { new Doctor { id = 31, level = "G", fee_coin = 100 }, new Doctor { id = 32, level = "F", fee_diamond = 4 } };
        return new UserStaffData
        {
            staff = new Core.Api.Facilities.Staff { Doctor = doctors },
            userStaff = new UserStaff { Doctor = doctors[0], Userstaff = new UserStaffDetail { doctor_salary_time = 500 } },
        };
    }

    [Fact]
    public void An_upgrade_replaces_the_hired_level_and_resets_the_salary_time()
    {
        var data = Data();
        StaffHiring.Apply(data, 32, UserStaff.StaffType.Doctor, fire: false, now: 1000);
        Assert.Equal(32, StaffHiring.CurrentStaffId(data.userStaff, UserStaff.StaffType.Doctor));
        Assert.Equal(1000 + 604800, data.userStaff!.Userstaff!.doctor_salary_time);
        // The total is coins, then diamonds. Doctor 31's 100 coins no longer count once 32 takes
        // the place for 4 diamonds.
        Assert.Equal((0, 4), StaffHiring.Total(data.userStaff));
    }

    [Fact]
    public void A_firing_clears_the_kind_and_keeps_its_salary_time()
    {
        var data = Data();
        StaffHiring.Apply(data, 31, UserStaff.StaffType.Doctor, fire: true, now: 1000);
        Assert.Equal(-1, StaffHiring.CurrentStaffId(data.userStaff, UserStaff.StaffType.Doctor));
        // The time passed in as now has no effect on a firing.
        Assert.Equal(500, data.userStaff!.Userstaff!.doctor_salary_time);
        Assert.Equal((0, 0), StaffHiring.Total(data.userStaff));
    }
}
