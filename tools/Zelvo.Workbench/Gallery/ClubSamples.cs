/*
 * Builds one building payload: a catalogue of every level on offer, and a club that owns some of
 * them. Buildings makes the catalogue first, through Levels for the plain buildings and Parts for
 * the stadium pieces, then picks the club's buildings out of it by index. Both sides therefore
 * share the same objects, and a change to one shows in the other.
 */
using Zelvo.Core.Api.Facilities;

namespace Zelvo.Workbench.Gallery;

/// <summary>A club's buildings for the gallery: every kind at C to A, seven stadium levels with parts D to A.</summary>
internal static class ClubSamples
{
    public static UserBuildingData Buildings()
    {
        // Shared by the Levels calls, so ids continue from kind to kind: hospitals take 1 to 3,
        // management buildings 4 to 6. Stadiums number themselves from 1 separately, so an id is
        // unique only within its own group.
        long id = 1;
        T[] Levels<T>(Func<int, T> make) where T : BaseBuilding => [.. new[] { "C", "B", "A" }.Select((l, i) => Level(make(i), id++, l, i))];
        // Fills in what all kinds have in common, leaving make to set only the kind's own effects.
        static T Level<T>(T b, long id, string letter, int i) where T : BaseBuilding
        {
            b.id = id;
            b.level = letter;
            // C and B cost 240000 and 480000 coins; A costs no coins but 40 diamonds, so both
            // currencies appear.
            b.fee_coin = i == 2 ? 0 : 240000 * (i + 1);
            b.fee_diamond = i == 2 ? 40 : 0;
            b.maintenance_coin = 4500 + 5000 * i;
            return b;
        }

        var catalogue = new Building
        {
            Hospital = Levels(i => new HospitalBuilding { injury_recovery = 10 + 15 * i, preparation_recovery = 5 + 5 * i }),
            Managebuilding = Levels(i => new ManageBuilding { produce_coin_per_day = 2000 * (i + 1), reputation = 10 * (i + 1) }),
            Rnd = Levels(i => new RndBuilding { generate_per_day = 5 * (i + 1) }),
            Trainingground = Levels(i => new TrainingGround { train_time = 30 * (i + 1) }),
            Transferbuilding = Levels(i => new TransferBuilding { transfer_tax = 15 - 5 * i }),
            Transport = Levels(i => new TransportBuilding { satisfaction = 40 + 20 * i }),
            Youthacademy = Levels(i => new YouthacademyBuilding { transfer_youth_player = i + 1 }),
            Stadium = [.. new[] { "G", "F", "E", "D", "C", "B", "A" }.Select((l, i) => new StadiaBuilding
            {
                Stadium = new StadiumBuilding { id = i + 1, level = l, fee_coin = 720000 * (i + 1), maintenance_coin = 19500, capacity = 8000 * (i + 1), ticket_price = 5 + i },
                Dressing = Parts(i, n => new DressingBuilding { recover_energy = 5 * n }),
                Museum = Parts(i, n => new MuseumBuilding { income = 300 * n }),
                Parking = Parts(i, n => new ParkingBuilding { capacity = 200 * n, income = 100 * n }),
                Pitchgrass = Parts(i, n => new PitchgrassBuilding { reduce_injury = 3 * n }),
                Restaurant = Parts(i, n => new RestaurantBuilding { income = 250 * n }),
                Scoreboard = Parts(i, n => new ScoreboardBuilding { distance_view = 20 * n }),
                Seat = Parts(i, n => new SeatBuilding { number = 1000 * n }),
            })],
        };
        // Plain buildings are indexed C, B, A, and stadiums G to A, so Stadium[3] is level D.
        // Parts keep their scrambled order: Seat[1] is level A and Museum[0] is level C. The youth
        // academy and the other stadium parts stay unset, as for a club that has not built them.
        // Against a server time of 1000000, the hospital's maintenance is three days ahead, the
        // stadium's five hours ahead, and the management building's 1000 seconds past.
        var club = new UserBuilding
        {
            Hospital = catalogue.Hospital[1],
            Managebuilding = catalogue.Managebuilding[0],
            Rnd = catalogue.Rnd[2],
            Trainingground = catalogue.Trainingground[1],
            Transferbuilding = catalogue.Transferbuilding[0],
            Transport = catalogue.Transport[0],
            Userstadium = new UserStadium { Stadium = catalogue.Stadium[3].Stadium, Seat = catalogue.Stadium[3].Seat![1], Museum = catalogue.Stadium[3].Museum![0] },
            Userbuilding = new UserBuildingDetail { hospital_maintenance_time = 1_000_000 + 3 * 86400, userstadium_maintenance_time = 1_000_000 + 5 * 3600, managebuilding_maintenance_time = 999_000 },
        };
        return new UserBuildingData { servertime = 1_000_000, userBuilding = club, building = catalogue };
    }

    /// <summary>Part levels in the scrambled order a server may send; ids rise D to A.</summary>
    private static T[] Parts<T>(int stadium, Func<int, T> make) where T : BaseStadiumBuilding =>
        [.. new[] { "C", "A", "D", "B" }.Select(l =>
        {
            // Turns the letter into a rank from D = 1 to A = 4, which scales the effect and fee
            // whatever the array order: for C, 4 - 2 = 2, so the fee is 30000.
            var n = 4 - "ABCD".IndexOf(l, StringComparison.Ordinal);
            var part = make(n);
            // Ten ids are set aside per stadium and the rank fills the last digit: stadium index 3
            // with a C part gives 1032. Different kinds of part in one stadium share these ids.
            part.id = 1000 + stadium * 10 + n;
            part.level = l;
            part.fee_coin = 15000 * n;
            return part;
        })];
}
