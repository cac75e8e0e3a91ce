/*
 * Builds the facilities data the building tests start from. Each call to the data method makes new
 * objects, so one test's changes do not reach another's, and the two small factories derive fees
 * and upkeep from their arguments.
 */
using Zelvo.Core.Api.Facilities;

namespace Zelvo.Game.Tests.Club.Buildings;

/// <summary>A small catalogue: hospitals C to A, two stadium levels each with seat levels D to A, and a club at hospital C, stadium G with seats C.</summary>
internal static class BuildingFixture
{
    public static UserBuildingData Data()
    {
        var hospitals = new[] { Hospital(11, "C", 100, 0), Hospital(12, "B", 500, 0), Hospital(13, "A", 0, 20) };
        // Seat ids follow the base: 100 gives 101 for D up to 104 for A, and the second stadium
        // gets 201 to 204.
        StadiaBuilding Entry(long id, string level, long seatBase) => new()
        {
            Stadium = new StadiumBuilding { id = id, level = level, maintenance_coin = 50, maintenance_diamond = 1 },
            Seat = [Seat(seatBase + 1, "D"), Seat(seatBase + 2, "C"), Seat(seatBase + 3, "B"), Seat(seatBase + 4, "A")],
        };
        var catalogue = new Building { Hospital = hospitals, Stadium = [Entry(1, "G", 100), Entry(2, "F", 200)] };
        // The club holds the catalogue's own instances, not copies, so altering its hospital,
        // stadium or seat alters the catalogue entry too.
        var club = new UserBuilding
        {
            Hospital = hospitals[0],
            Userstadium = new UserStadium { Stadium = catalogue.Stadium[0].Stadium, Seat = (SeatBuilding)catalogue.Stadium[0].Seat![1] },
            Userbuilding = new UserBuildingDetail { hospital_maintenance_time = 1000, userstadium_maintenance_time = 2000 },
        };
        return new UserBuildingData { servertime = 5000, userBuilding = club, building = catalogue };
    }

    /// <summary>
    /// Upkeep is a tenth of the coin fee: 50 for B, and 0 for A, which is paid in diamonds.
    /// </summary>
    public static HospitalBuilding Hospital(long id, string level, int coin, int diamond) =>
        new() { id = id, level = level, fee_coin = coin, fee_diamond = diamond, maintenance_coin = coin / 10, injury_recovery = 12, preparation_recovery = 8 };

    /// <summary>
    /// The fee is ten times the id, so seat 102 costs 1,020 and each seat has its own price.
    /// </summary>
    public static SeatBuilding Seat(long id, string level) => new() { id = id, level = level, fee_coin = (int)id * 10, number = 100 };
}
