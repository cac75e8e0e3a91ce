/*
 * Turns stored numbers into display names, so records hold indexes and the language is chosen only
 * when a name is shown. PlayerName and ClubName first pass the language through Known, then use
 * the number to pick entries from that language's lists. The English lists set the length for all
 * languages, which is why every translation needs at least as many entries, in matching positions.
 */
namespace Zelvo.LocalServer.World;

/// <summary>
/// Invented names in each language. The lists run in parallel, so a player or club keeps one identity and is shown
/// in the language of whoever looks at it.
/// </summary>
public static class NameBook
{
    /// <summary>
    /// Reordering or inserting entries renames existing players, because they store positions in
    /// these lists.
    /// </summary>
    private static readonly Dictionary<string, string[]> FirstNames = new()
    {
        ["en"] = ["Alden", "Brice", "Corwin", "Dario", "Elric", "Fenn", "Garrick", "Hale", "Idris", "Jory", "Kellan", "Lorne", "Marek", "Niall", "Oren", "Pell", "Quill", "Rowan", "Soren", "Tamsin"],
        ["fa"] = ["آرمان", "بردیا", "کاوه", "سامان", "داریوش", "نیما", "پویا", "رامین", "سینا", "بهراد", "کیان", "امید", "فرزاد", "هومن", "یاشار", "آرش", "بابک", "شاهین", "مانی", "تورج"],
        ["ar"] = ["سالم", "ماجد", "رائد", "فهد", "نادر", "زياد", "عادل", "كريم", "باسل", "هاني", "وليد", "طارق", "أنس", "مازن", "رامي", "سامر", "فراس", "عمر", "يزن", "جاد"],
    };

    private static readonly Dictionary<string, string[]> LastNames = new()
    {
        ["en"] = ["Ashgrove", "Brannock", "Calloway", "Dunmere", "Elsworth", "Fairholt", "Greaves", "Hollin", "Ivers", "Jessop", "Kestrel", "Larkin", "Marlow", "Northey", "Orme", "Penrose", "Quarles", "Redfern", "Stroud", "Thackery", "Ambrose", "Blackwood", "Cresswell", "Denholm", "Ellery", "Fenwick", "Gatling", "Hartigan", "Ingram", "Jarrow", "Kinloch", "Lowther", "Merriman", "Nesbitt", "Oakes", "Pryor", "Radcliffe", "Selwyn", "Tolland", "Whitlock"],
        ["fa"] = ["مهرآبادی", "کوهسار", "رودبار", "نیکنام", "آذرپور", "بهارلو", "تابان", "جهانبین", "دریاکنار", "سپیدار", "شیرازه", "فرهمند", "کیانفر", "گلسار", "ماهور", "نوروزان", "هامون", "یزدان‌پناه", "زرین‌کوب", "آبتین", "اسفندیاری", "بهمنش", "پارسا", "توانا", "ثابتی", "جاوید", "چالاک", "حیدری", "خسروی", "دلاور", "رستمی", "سروش", "شکیبا", "صدری", "طاهرخانی", "فرخی", "قنبری", "کامرانی", "نوذری", "وفادار"],
        ["ar"] = ["الحدادي", "السالمي", "النوري", "الرماني", "الشامخ", "البحري", "العطار", "الزهراني", "القاسمي", "الهاشمي", "المنصوري", "الفارس", "الجابري", "السعدي", "الراشد", "الكعبي", "الدوسري", "الطاهر", "العمري", "الخطيب", "الأنصاري", "البكري", "التميمي", "الثقفي", "الجزائري", "الحربي", "الخالدي", "الدباغ", "الرفاعي", "الزبيدي", "السويدي", "الشمري", "الصباغ", "الظاهري", "العبيدي", "الغامدي", "القحطاني", "الكبيسي", "المهيري", "الوائلي"],
    };

    private static readonly Dictionary<string, string[]> Towns = new()
    {
        ["en"] = ["Brackwater", "Eldham", "Fernby", "Gallowmere", "Harrowgate", "Ivyford", "Kingsreach", "Lowmoor", "Millbrook", "Northwick", "Oakhollow", "Pinecrest", "Quarry Vale", "Redhaven", "Stonebridge", "Thornbury", "Umberly", "Westmarch", "Yarrow", "Ashcombe"],
        ["fa"] = ["کوه‌سیمین", "دشت‌آبی", "رودکنار", "باغستان", "شهرنو", "آبشار", "سپیدکوه", "نخلستان", "دریابار", "ستاره‌شهر", "کاروانسرا", "آتشگاه", "مهتاب‌آباد", "گلشهر", "سنگ‌آباد", "خورشیدان", "بیدستان", "نیلوفر", "آسمان‌دره", "کاج‌آباد"],
        ["ar"] = ["وادي النخيل", "الرمال", "جبل القمر", "البحيرة", "المرفأ", "الواحة", "السهل الأخضر", "النجمة", "القلعة", "الينابيع", "الصخرة", "الهلال الجديد", "المنارة", "الكثبان", "الضفاف", "السنابل", "البستان", "الشروق", "الوديان", "الفجر"],
    };

    /// <summary>
    /// Seven words per language; changing that number shifts the town and word of nearly every
    /// existing club seed.
    /// </summary>
    private static readonly Dictionary<string, string[]> ClubWords = new()
    {
        ["en"] = ["United", "Rovers", "Athletic", "City", "Wanderers", "Albion", "Town"],
        ["fa"] = ["پیروزی", "ستارگان", "عقاب", "طوفان", "شاهین", "آذرخش", "پولاد"],
        ["ar"] = ["نادي", "اتحاد", "شباب", "نجوم", "فرسان", "صقور", "أبطال"],
    };

    /// <summary>
    /// Read from the English list; a shorter translation would fail on high indexes, and extra
    /// entries in a longer one would never be shown.
    /// </summary>
    public static int FirstNameCount => FirstNames["en"].Length;

    public static int LastNameCount => LastNames["en"].Length;

    /// <summary>Distinct club names that can be generated.</summary>
    public static int ClubNameCount => Towns["en"].Length * ClubWords["en"].Length;

    /// <summary>
    /// Numbers beyond the lists wrap round: first 25 and last 42 become 5 and 2, "Fenn Calloway".
    /// Negative numbers are not accepted, as the remainder would be a negative index.
    /// </summary>
    public static string PlayerName(int first, int last, string language)
    {
        var lang = Known(language);
        return $"{FirstNames[lang][first % FirstNameCount]} {LastNames[lang][last % LastNameCount]}";
    }

    public static string ClubName(int seed, string language)
    {
        var lang = Known(language);
        // Seven seeds in a row share a town, one for each club word. Seed 17 gives town 17 / 7 = 2
        // and word 17 % 7 = 3, "Gallowmere City". Seed 140 wraps round to the name of seed 0, so
        // seeds 0 to 139 cover each pairing once.
        var town = Towns[lang][seed / ClubWords["en"].Length % Towns["en"].Length];
        var word = ClubWords[lang][seed % ClubWords["en"].Length];
        // Persian and Arabic names put the club word before the town.
        return lang == "en" ? $"{town} {word}" : $"{word} {town}";
    }

    /// <summary>
    /// The match is exact, so null, "FA" or a language without lists falls back to English and the
    /// lookups always find their key.
    /// </summary>
    public static string Known(string? language) => language is "fa" or "ar" ? language : "en";
}
