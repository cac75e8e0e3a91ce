/*
 * Reads and writes the club's staff slots, where each kind has one slot holding its hired level
 * record, or null for nobody. Levels lists what the catalogue offers for a kind and Hired reads
 * the slot; CurrentStaffId and Total build on Hired. Apply does the writing: it finds the level
 * through Levels, fills or clears the slot, then moves the salary time. Nothing is kept between
 * calls, so the caller passes in the record and the current time.
 */
using Zelvo.Core.Api.Facilities;

namespace Zelvo.Game.Club.Staff;

/// <summary>What a successful hire, upgrade or firing writes into the club's staff record.</summary>
public static class StaffHiring
{
    /// <summary>
    /// Seven days in seconds (7 × 86400), so the time given to Apply must be in seconds too.
    /// </summary>
    public const int SalaryPeriod = 604800;

    /// <summary>
    /// The result is a new array typed as the base class; a missing catalogue, a missing list or an
    /// unknown kind gives an empty one, never null.
    /// </summary>
    public static BaseStaff[] Levels(Core.Api.Facilities.Staff? catalogue, UserStaff.StaffType kind) => catalogue == null ? [] : kind switch
    {
        UserStaff.StaffType.Assistantcoach => [.. catalogue.Assistantcoach ?? []],
        UserStaff.StaffType.Bodybuildingtrainer => [.. catalogue.Bodybuildingtrainer ?? []],
        UserStaff.StaffType.Coachacademy => [.. catalogue.Coachacademy ?? []],
        UserStaff.StaffType.Doctor => [.. catalogue.Doctor ?? []],
        UserStaff.StaffType.Trainer => [.. catalogue.Trainer ?? []],
        UserStaff.StaffType.Transfermanager => [.. catalogue.Transfermanager ?? []],
        _ => [],
    };

    public static BaseStaff? Hired(UserStaff? club, UserStaff.StaffType kind) => club == null ? null : kind switch
    {
        UserStaff.StaffType.Assistantcoach => club.Assistantcoach,
        UserStaff.StaffType.Bodybuildingtrainer => club.Bodybuildingtrainer,
        UserStaff.StaffType.Coachacademy => club.Coachacademy,
        UserStaff.StaffType.Doctor => club.Doctor,
        UserStaff.StaffType.Trainer => club.Trainer,
        UserStaff.StaffType.Transfermanager => club.Transfermanager,
        _ => null,
    };

    public static long CurrentStaffId(UserStaff? club, UserStaff.StaffType kind) => Hired(club, kind)?.id ?? -1;

    /// <summary>A hire or upgrade sets the level and a salary time a week ahead; a firing clears the kind and keeps its time.</summary>
    public static void Apply(UserStaffData data, long id, UserStaff.StaffType kind, bool fire, int now)
    {
        var club = data.userStaff ??= new UserStaff();
        // The throw belongs to the hire branch only, because ?? binds tighter than ?:. The lookup
        // runs before any slot is written, so an unknown id leaves the hired levels as they were.
        var level = fire ? null : Levels(data.staff, kind).FirstOrDefault(l => l.id == id)
            ?? throw new KeyNotFoundException($"The catalogue has no {kind} level {id}.");
        // Each slot has its own class, hence the casts; a null level passes through them and
        // empties the slot.
        switch (kind)
        {
            case UserStaff.StaffType.Assistantcoach: club.Assistantcoach = (AssistantCoach?)level; break;
            case UserStaff.StaffType.Bodybuildingtrainer: club.Bodybuildingtrainer = (BodyBuildingTrainer?)level; break;
            case UserStaff.StaffType.Coachacademy: club.Coachacademy = (CoachAcademy?)level; break;
            case UserStaff.StaffType.Doctor: club.Doctor = (Doctor?)level; break;
            case UserStaff.StaffType.Trainer: club.Trainer = (Trainer?)level; break;
            case UserStaff.StaffType.Transfermanager: club.Transfermanager = (TransferManager?)level; break;
        }

        if (fire)
            return;
        var times = club.Userstaff ??= new UserStaffDetail();
        // Counted from now, not from the old due time: at 1000000 the next salary falls at
        // 1604800, even when an upgrade comes mid-week.
        var due = now + SalaryPeriod;
        switch (kind)
        {
            case UserStaff.StaffType.Assistantcoach: times.assistantcoach_salary_time = due; break;
            case UserStaff.StaffType.Bodybuildingtrainer: times.bodybuildingtrainer_salary_time = due; break;
            case UserStaff.StaffType.Coachacademy: times.coachacademy_salary_time = due; break;
            case UserStaff.StaffType.Doctor: times.doctor_salary_time = due; break;
            case UserStaff.StaffType.Trainer: times.trainer_salary_time = due; break;
            case UserStaff.StaffType.Transfermanager: times.transfermanager_salary_time = due; break;
        }
    }

    /// <summary>The total price of the hired levels; absent kinds count 0.</summary>
    public static (int Coins, int Diamonds) Total(UserStaff? club)
    {
        // OfType drops the null of each empty slot, so a null club sums to (0, 0).
        var hired = Enum.GetValues<UserStaff.StaffType>().Select(k => Hired(club, k)).OfType<BaseStaff>().ToList();
        return (hired.Sum(s => s.fee_coin), hired.Sum(s => s.fee_diamond));
    }
}
