/*
 * Checks how a record's kind and level letter become a picture name, and how the database finds
 * that name among its entries. The theories test PictureNames alone; the facts then look names up
 * in small databases made by Db, and the last one runs over the installed assets. A letter's
 * number is its one-based place in a sequence that differs between buildings, stadiums, staff and
 * stadium parts.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Resources;
using Zelvo.Game.Club.Catalogue;

namespace Zelvo.Game.Tests.Club.Catalogue;

public class StaffAndBuildingDBTests
{
    /// <summary>
    /// Each path ends in the entry's index, so a test can tell which of several like-named entries
    /// was matched.
    /// </summary>
    private static StaffAndBuildingDB Db(string[] staffs, string[] buildings) =>
        new(staffs.Select((n, i) => new PictureEntry(n, "staff/" + i)).ToList(),
            buildings.Select((n, i) => new PictureEntry(n, "buildings/" + i)).ToList(),
            new EmploymentIcons(null, null, null, null), _ => null);

    /// <summary>
    /// Hospitals count C, B, A as 1 to 3, while the stadium counts G to A as 1 to 7. A letter
    /// outside the sequence, or in lower case, is not found and gives 0. The cast value 9 expects
    /// "9" followed by -1, not an exception.
    /// </summary>
    [Theory]
    [InlineData(UserBuilding.Type.Hospital, "C", "hospital1")]
    [InlineData(UserBuilding.Type.Hospital, "B", "hospital2")]
    [InlineData(UserBuilding.Type.Hospital, "A", "hospital3")]
    [InlineData(UserBuilding.Type.Youthacademy, "A", "youthacademy3")]
    [InlineData(UserBuilding.Type.Userstadium, "G", "userstadium1")]
    [InlineData(UserBuilding.Type.Userstadium, "A", "userstadium7")]
    [InlineData(UserBuilding.Type.Hospital, "D", "hospital0")]
    [InlineData(UserBuilding.Type.Hospital, "b", "hospital0")]
    [InlineData((UserBuilding.Type)9, "A", "9-1")]
    public void Building_names_number_the_level_in_the_kinds_sequence(UserBuilding.Type type, string level, string name) =>
        Assert.Equal(name, PictureNames.Building(type, level));

    /// <summary>
    /// Staff levels run from G as 1 to A as 7, so C is 5 and the unknown H is 0. A class without a
    /// prefix, such as string, yields the bare number.
    /// </summary>
    [Theory]
    [InlineData(typeof(Doctor), "C", "Med-5")]
    [InlineData(typeof(BodyBuildingTrainer), "E", "badansaz3")]
    [InlineData(typeof(Trainer), "G", "Coach-1")]
    [InlineData(typeof(TransferManager), "A", "Naghl-7")]
    [InlineData(typeof(AssistantCoach), "B", "KomakMorabi-6")]
    [InlineData(typeof(CoachAcademy), "D", "Academy-4")]
    [InlineData(typeof(string), "C", "5")]
    [InlineData(typeof(Doctor), "H", "Med-0")]
    public void Staff_names_take_the_prefix_of_the_record_class(Type staffClass, string level, string name) =>
        Assert.Equal(name, PictureNames.Staff(staffClass, level));

    /// <summary>
    /// D is 1 and A is 4; G is a stadium level but not a part level, so it falls to 0.
    /// </summary>
    [Theory]
    [InlineData(StadiumSegment.Seat, "A", "seat4")]
    [InlineData(StadiumSegment.Dressing, "D", "dressing1")]
    [InlineData(StadiumSegment.Pitchgrass, "G", "pitchgrass0")]
    public void Part_names_number_by_DCBA(StadiumSegment part, string level, string name) =>
        Assert.Equal(name, PictureNames.StadiumSegment(part, level));

    [Fact]
    public void Building_names_compare_in_lower_case_and_staff_names_exactly()
    {
        // Level B asks for "hospital2", and the capitalised entry 0 already matches it. Level C
        // asks for "Med-5", which must pass over the lower-case entry 0 and take entry 1.
        var db = Db(["med-5", "Med-5"], ["Hospital2", "hospital2"]);
        Assert.Equal("buildings/0", db.FindBuilding(UserBuilding.Type.Hospital, "B").Path);
        Assert.Equal("staff/1", db.FindStaff(typeof(Doctor), "C")!.Path);
        Assert.Null(Db(["med-5"], []).FindStaff(typeof(Doctor), "C"));
    }

    [Fact]
    public void The_first_of_two_pictures_with_one_name_wins() =>
        Assert.Equal("buildings/0", Db([], ["seat4", "seat4"]).FindStadiumSegment(StadiumSegment.Seat, "A").Path);

    [Fact]
    public void A_missing_building_or_part_picture_is_an_error_and_a_missing_staff_picture_is_absent()
    {
        var db = Db([], ["hospital1"]);
        // X is no hospital letter, so the name sought is "hospital0", and the exception carries
        // that name rather than the level asked for.
        Assert.Equal("hospital0", Assert.Throws<MissingPictureException>(() => db.GetBuilding(UserBuilding.Type.Hospital, "X")).PictureName);
        Assert.Throws<MissingPictureException>(() => db.GetStadiumSegment(StadiumSegment.Seat, "A"));
        Assert.Null(db.GetStaff(typeof(Doctor), "A"));
    }

    /// <summary>
    /// Adding a value to one of these enums, or a letter to a sequence, makes this test demand a
    /// picture for it.
    /// </summary>
    [Fact]
    public void The_installed_art_has_every_picture_the_data_can_ask_for()
    {
        var db = StaffAndBuildingDB.FromAssets(new AssetStore(AssetStore.Locate()));
        foreach (var type in Enum.GetValues<UserBuilding.Type>())
        {
            // The stadium needs its own letters because its sequence is longer than that of the
            // other buildings.
            foreach (var level in type == UserBuilding.Type.Userstadium ? PictureNames.StadiumLetters : PictureNames.BuildingLetters)
                Assert.NotNull(db.GetBuilding(type, level.ToString()));
        }

        foreach (var part in Enum.GetValues<StadiumSegment>())
        {
            foreach (var level in PictureNames.PartLetters)
                Assert.NotNull(db.GetStadiumSegment(part, level.ToString()));
        }

        // Userstaff is filtered out, so no class or picture is asked for it.
        foreach (var kind in Enum.GetValues<UserStaff.StaffType>().Where(k => k != UserStaff.StaffType.Userstaff))
        {
            foreach (var level in PictureNames.StaffLetters)
                Assert.NotNull(db.GetStaff(PictureNames.StaffClass(kind), level.ToString()));
        }

        Assert.NotNull(db.GetEmploymentIcon(UserStaff.StaffType.Doctor));
        Assert.NotNull(db.GetEmploymentIcon(UserStaff.StaffType.Coachacademy));
        // Having no icon is the expected result for these two kinds, so callers must accept null.
        Assert.Null(db.GetEmploymentIcon(UserStaff.StaffType.Assistantcoach));
        Assert.Null(db.GetEmploymentIcon(UserStaff.StaffType.Trainer));
    }
}
