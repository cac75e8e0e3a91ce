using System.Globalization;
using Zelvo.Core.Api.Facilities;
using Zelvo.Core.Localization;

namespace Zelvo.Game.Club.Staff;

/// <summary>The texts of staff cards and level rows: kind descriptions, ability lines and salary times.</summary>
public static class StaffTexts
{
    /// <summary>The six kinds in card order.</summary>
    public static readonly UserStaff.StaffType[] Kinds =
    [
        UserStaff.StaffType.Assistantcoach, UserStaff.StaffType.Trainer, UserStaff.StaffType.Doctor,
        UserStaff.StaffType.Bodybuildingtrainer, UserStaff.StaffType.Transfermanager, UserStaff.StaffType.Coachacademy,
    ];

    private static string T(string key) => Texts.Get(key) ?? key;

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string F(string key, object value) => string.Format(CultureInfo.InvariantCulture, T(key), value);

    public static string InfoKey(UserStaff.StaffType kind) => kind switch
    {
        UserStaff.StaffType.Assistantcoach => "CoachGuinance",
        UserStaff.StaffType.Bodybuildingtrainer => "FitnessInstructor",
        UserStaff.StaffType.Coachacademy => "AcademyCoachDesc",
        UserStaff.StaffType.Doctor => "DoctorDesk",
        UserStaff.StaffType.Trainer => "TrainerDesc",
        UserStaff.StaffType.Transfermanager => "TransferDesc",
        _ => "",
    };

    /// <summary>The kind's description; no text for a value that is not a kind.</summary>
    public static string GetInfoText(UserStaff.StaffType kind) => InfoKey(kind) is { Length: > 0 } key ? T(key) : "";

    /// <summary>The kind a level record belongs to, by its class name.</summary>
    public static UserStaff.StaffType KindOf(BaseStaff level) =>
        Enum.GetValues<UserStaff.StaffType>().First(k => string.Equals(k.ToString(), level.GetType().Name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The hire prompt: who is hired, at which level, and for how much.</summary>
    public static string HirePrompt(BaseStaff level) =>
        string.Format(CultureInfo.InvariantCulture, T("BuyCoach"), Who(level), level.level, Buildings.BuildingTexts.Price(level.fee_coin, level.fee_diamond));

    /// <summary>The firing prompt names who goes.</summary>
    public static string FirePrompt(BaseStaff level) => string.Format(CultureInfo.InvariantCulture, T("FireCoach"), Who(level));

    /// <summary>A member by name and kind ("Lena Marr (Doctor)"); by kind alone when he goes by its name or has none.</summary>
    public static string Who(BaseStaff level)
    {
        var kind = T(KindOf(level).ToString());
        return string.IsNullOrWhiteSpace(level.name) || string.Equals(level.name.Trim(), kind, StringComparison.OrdinalIgnoreCase)
            ? kind : level.name.Trim() + " (" + kind + ")";
    }

    /// <summary>The assistant coach and the trainer are not fired from the screen: their hired row shows a mark.</summary>
    public static bool CanFire(UserStaff.StaffType kind) => kind is not (UserStaff.StaffType.Assistantcoach or UserStaff.StaffType.Trainer);

    /// <summary>The one or two ability lines of a level row.</summary>
    public static string[] Abilities(BaseStaff level) => level switch
    {
        AssistantCoach a => [a.ability ?? ""],
        BodyBuildingTrainer b => [T("IncreaseEnergy") + "   " + N(b.increase_energy), F("HarmReduction", b.reduce_injury)],
        CoachAcademy c => [T("AbilityToExercise") + "   " + N(c.train_person) + T("Player")],
        Doctor d => [F("HEAL_TIME_REDUCTION", d.reduce_injury)],
        Trainer t => [T("TrainTime") + "  " + N(t.train_time) + " " + T("Minutes") + " " + T("In") + " " + T("Day"),
            T("EachPlayer") + "  " + (t.time_per_person ?? "").Split(',')[^1].Trim() + " " + T("Minutes")],
        TransferManager m => [F("TheAbilityToTransfer_PlayersPerSeason", m.max_transfer)],
        _ => [],
    };

    public static int SalaryTime(UserStaffDetail? times, UserStaff.StaffType kind) => times == null ? 0 : kind switch
    {
        UserStaff.StaffType.Assistantcoach => times.assistantcoach_salary_time,
        UserStaff.StaffType.Bodybuildingtrainer => times.bodybuildingtrainer_salary_time,
        UserStaff.StaffType.Coachacademy => times.coachacademy_salary_time,
        UserStaff.StaffType.Doctor => times.doctor_salary_time,
        UserStaff.StaffType.Trainer => times.trainer_salary_time,
        UserStaff.StaffType.Transfermanager => times.transfermanager_salary_time,
        _ => 0,
    };
}
