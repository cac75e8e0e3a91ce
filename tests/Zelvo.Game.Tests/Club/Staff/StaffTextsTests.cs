/*
 * Checks the wording shown for club staff, with the texts set to English before each test because
 * they are shared statics.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;
using Zelvo.Game.Club.Staff;

namespace Zelvo.Game.Tests.Club.Staff;

[Collection(ClubTexts.Name)]
public class StaffTextsTests
{
    public StaffTextsTests() => ClubTexts.Use(GameLanguage.English);

    [Fact]
    public void A_trainer_row_reads_its_daily_time_and_the_last_per_player_length()
    {
        var lines = StaffTexts.Abilities(new Trainer { train_time = 45, time_per_person = "2,4, 6" });
        Assert.Equal(2, lines.Length);
        Assert.Contains("45", lines[0]);
        // The pattern needs two blanks before the 6, so trimming one of them fails here.
        Assert.Matches("  6 min$", lines[1]);
    }

    [Fact]
    public void Each_kind_has_its_description_and_a_level_is_told_by_its_class()
    {
        Assert.All(StaffTexts.Kinds, k => Assert.NotEqual(StaffTexts.InfoKey(k), StaffTexts.GetInfoText(k)));
        Assert.Equal("", StaffTexts.GetInfoText(UserStaff.StaffType.Userstaff));
        Assert.Equal(UserStaff.StaffType.Bodybuildingtrainer, StaffTexts.KindOf(new BodyBuildingTrainer()));
        // Order() sorts by enum value, so the expected kinds must stand in the enum's own order,
        // whatever the order of Kinds.
        Assert.Equal([UserStaff.StaffType.Bodybuildingtrainer, UserStaff.StaffType.Coachacademy, UserStaff.StaffType.Doctor, UserStaff.StaffType.Transfermanager],
            StaffTexts.Kinds.Where(StaffTexts.CanFire).Order());
    }

}
