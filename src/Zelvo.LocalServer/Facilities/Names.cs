/*
 * Supplies the display texts that Catalogue puts into its records. Each entry holds its texts in
 * the order English, Persian, Arabic, and Pick chooses by position, so a new entry needs all three
 * in that order.
 */
namespace Zelvo.LocalServer.Facilities;

/// <summary>Names of buildings and staff in the three languages.</summary>
internal static class Names
{
    /// <summary>
    /// Needs an entry for each of Catalogue.BuildingKinds and for "Stadium"; a kind without one
    /// throws when its record is built.
    /// </summary>
    private static readonly Dictionary<string, string[]> Buildings = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Hospital"] = ["Hospital", "بیمارستان", "المستشفى"],
        ["Managebuilding"] = ["Management building", "ساختمان مدیریت", "مبنى الإدارة"],
        ["Rnd"] = ["Research centre", "مرکز پژوهش", "مركز الأبحاث"],
        ["Trainingground"] = ["Training ground", "زمین تمرین", "ملعب التدريب"],
        ["Transferbuilding"] = ["Transfer office", "دفتر نقل و انتقالات", "مكتب الانتقالات"],
        ["Transport"] = ["Transport", "حمل و نقل", "النقل"],
        ["Youthacademy"] = ["Youth academy", "آکادمی جوانان", "أكاديمية الناشئين"],
        ["Stadium"] = ["Stadium", "ورزشگاه", "الملعب"],
    };

    /// <summary>
    /// Likewise must cover each of Catalogue.StaffKinds.
    /// </summary>
    private static readonly Dictionary<string, string[]> StaffNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Assistantcoach"] = ["Assistant coach", "کمک مربی", "مساعد المدرب"],
        ["Bodybuildingtrainer"] = ["Fitness coach", "مربی بدنساز", "مدرب اللياقة"],
        ["Coachacademy"] = ["Coaching academy", "آکادمی مربیگری", "أكاديمية التدريب"],
        ["Doctor"] = ["Doctor", "پزشک", "الطبيب"],
        ["Trainer"] = ["Trainer", "مربی", "المدرب"],
        ["Transfermanager"] = ["Transfer manager", "مدیر نقل و انتقالات", "مدير الانتقالات"],
    };

    private static readonly string[][] Abilities =
    [
        ["Reads the first half", "تحلیل نیمه اول", "يحلل الشوط الأول"],
        ["Suggests changes", "پیشنهاد تعویض", "يقترح التبديلات"],
        ["Studies the rival", "بررسی حریف", "يدرس الخصم"],
    ];

    public static string Building(string kind, string language) => Pick(Buildings[kind], language);

    public static string Staff(string kind, string language) => Pick(StaffNames[kind], language);

    /// <summary>
    /// There are fewer abilities than staff levels, so they repeat every three: levels 0, 3 and 6,
    /// that is G, D and A, share the first text.
    /// </summary>
    public static string AssistantAbility(int level, string language) => Pick(Abilities[level % Abilities.Length], language);

    /// <summary>
    /// Codes are compared exactly, and anything but "fa" or "ar" gets English.
    /// </summary>
    private static string Pick(string[] names, string language) => language switch
    {
        "fa" => names[1],
        "ar" => names[2],
        _ => names[0],
    };
}
