/*
 * Builds fixed account data for gallery pages: a staff catalogue with the club's hired staff,
 * sponsor offers, and a finance history. The three public methods are independent, but all date
 * their data from Now, so what is due, overdue or past stays the same on every run. Nothing is
 * kept between calls; each builds new objects.
 */
using Zelvo.Core.Api.Facilities;

namespace Zelvo.Workbench.Gallery;

/// <summary>Staff, sponsors and the account book of a club for the gallery.</summary>
internal static class Club2Samples
{
    /// <summary>
    /// Counted in seconds, as the day and hour offsets added to it show.
    /// </summary>
    public const int Now = 1_750_000_000;

    /// <summary>
    /// Lowest grade first: the index drives fees and effects, so reordering the letters changes the
    /// numbers of every grade.
    /// </summary>
    private static readonly string[] Letters = ["G", "F", "E", "D", "C", "B", "A"];

    public static UserStaffData Staff()
    {
        // Captured by Levels and shared by its calls, so ids run on across kinds: assistant
        // coaches get 100 to 106, the next kind starts at 107, and the last id is 141.
        long id = 100;
        T[] Levels<T>(string name, Action<T, int> set) where T : BaseStaff, new() => [.. Letters.Select((l, i) =>
        {
            // A grade costs coins or diamonds, not both. G to C cost 12000 to 60000 coins; B (i =
            // 5) costs 15 * 2 = 30 diamonds and A costs 45.
            var s = new T { id = id++, level = l, name = name + " " + l, fee_coin = i < 5 ? 12000 * (i + 1) : 0, fee_diamond = i < 5 ? 0 : 15 * (i - 3) };
            set(s, i);
            return s;
        })];
        var catalogue = new Staff
        {
            Assistantcoach = Levels<AssistantCoach>("Rumen Dask", (s, i) => s.ability = "+" + (i + 1) + " tactic"),
            Bodybuildingtrainer = Levels<BodyBuildingTrainer>("Oskar Vell", (s, i) => { s.increase_energy = 5 + 5 * i; s.reduce_injury = 3 + 2 * i; }),
            Coachacademy = Levels<CoachAcademy>("Tamas Ori", (s, i) => s.train_person = i + 1),
            Doctor = Levels<Doctor>("Lena Marr", (s, i) => s.reduce_injury = 5 + 5 * i),
            Trainer = Levels<Trainer>("Ivo Brenn", (s, i) => { s.train_time = 30 + 10 * i; s.time_per_person = "2,4," + (6 + i); s.time_team = "10,20"; }),
            Transfermanager = Levels<TransferManager>("Kaj Mols", (s, i) => s.max_transfer = 2 + i),
        };
        // Hired staff are the catalogue's own objects, so ids and levels match it; index 2 is
        // grade E, index 4 is C. No academy coach or transfer manager is set. The doctor's salary
        // time lies 500 seconds before Now, while the others lie ahead, which gives both cases.
        var club = new UserStaff
        {
            Assistantcoach = catalogue.Assistantcoach[2],
            Trainer = catalogue.Trainer[4],
            Doctor = catalogue.Doctor[5],
            Bodybuildingtrainer = catalogue.Bodybuildingtrainer[1],
            Userstaff = new UserStaffDetail
            {
                assistantcoach_salary_time = Now + 3 * 86400 + 5 * 3600,
                trainer_salary_time = Now + 6 * 3600,
                doctor_salary_time = Now - 500,
                bodybuildingtrainer_salary_time = Now + 6 * 86400,
            },
        };
        return new UserStaffData { servertime = Now, userStaff = club, staff = catalogue };
    }

    public static ContractsData Sponsors() => new()
    {
        serverTime = Now,
        sponsor = [.. Enumerable.Range(1, 4).Select(i => new Sponsor
        {
            id = i, contract_period_day = 30, minscore = i == 4 ? 9000 : 100 * i, sign_contract = 20000 * i, every_day = 1500 * i,
            three_sequence_day = 4000 * i, win_match_league = 2500 * i, win_match_knockout = 3000 * i, win_league = 60000 * i, win_knockout = 45000 * i,
        })],
        userSponsor = null,
    };

    public static FinancesData[] Finances()
    {
        // Entries are 4700 seconds apart, so the eighth falls at start + 32900, still 7100 seconds
        // before Now.
        var start = Now - 40000;
        (string Type, string Service, string Currency, int Amount)[] lines =
        [
            ("income", "stadium_income", "coin", 42000), ("charge", "salary_staff", "coin", 36000), ("charge", "buy_building", "coin", 240000),
            ("income", "weekly_winner", "diamond", 15), ("charge", "convert_diamond", "diamond", 5), ("income", "convert_diamond", "coin", 30000),
            ("income", "sponsor_reward", "coin", 20000), ("charge", "maintenance_building", "coin", 19500),
        ];
        var coins = 540000;
        var diamonds = 20;
        return [.. lines.Select((l, i) =>
        {
            var sign = l.Type == "income" ? 1 : -1;
            // The assignment inside the expression updates the running balance of one currency and
            // yields it, so newamount is the balance after the entry. This relies on lines being
            // visited in order: coins go 540000, 582000, 546000, while the first diamond entry
            // gives 35.
            var balance = l.Currency == "coin" ? coins += sign * l.Amount : diamonds += sign * l.Amount;
            return new FinancesData { id = i + 1, type = l.Type, service = l.Service, currency = l.Currency, amount = l.Amount, newamount = balance, time = start + i * 4700, description = "" };
        })];
    }
}
