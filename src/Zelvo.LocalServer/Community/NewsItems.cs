/*
 * Supplies the news list and the article pages behind it from fixed texts. Each set of texts is an
 * array in the order English, Farsi, Arabic, and Index and Code translate between a language code
 * and that position. For builds the list, with a link for items that name an article; ArticlePage
 * takes the last two parts of such a link and returns the page. Items and Articles are joined by
 * the article name, so the two have to agree.
 */
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Community;

/// <summary>The news of the local world, in English, Farsi and Arabic; "#" starts a bullet line.</summary>
public static class NewsItems
{
    /// <summary>Where the articles are served, as "pages/news/{language}/{name}".</summary>
    public const string ArticleFolder = "pages/news";

    // An item with an article names it; its More button opens the article on this server.
    private static readonly (string[] Title, string[] Content, string Article)[] Items =
    [
        (["Welcome to the local league", "به لیگ محلی خوش آمدید", "مرحباً بك في الدوري المحلي"],
            ["Every club here is run by the computer except yours.#Computer managers answer your messages.#They accept friendlies within seconds.",
                "همه‌ی باشگاه‌ها جز باشگاه شما را رایانه اداره می‌کند.#مدیران رایانه‌ای به پیام‌هایتان پاسخ می‌دهند.#آن‌ها بازی دوستانه را در چند ثانیه می‌پذیرند.",
                "كل الأندية هنا يديرها الحاسوب إلا ناديك.#يرد مدراء الحاسوب على رسائلك.#ويقبلون المباريات الودية خلال ثوانٍ."],
            "welcome"),
        (["A new season every fourteen days", "هر چهارده روز یک فصل تازه", "موسم جديد كل أربعة عشر يوماً"],
            ["Two league rounds are played each day.#The top two clubs go up.#The bottom four go down.",
                "هر روز دو دور لیگ برگزار می‌شود.#دو باشگاه اول صعود می‌کنند.#چهار باشگاه آخر سقوط می‌کنند.",
                "تُلعب جولتان من الدوري كل يوم.#يصعد الناديان الأولان.#ويهبط الأربعة الأخيرة."],
            ""),
        (["The cup draw is out", "قرعه‌ی جام اعلام شد", "أُعلنت قرعة الكأس"],
            ["Fourteen clubs play for the cup this season; two of them start in the quarter-finals.",
                "چهارده باشگاه در جام این فصل بازی می‌کنند و دو باشگاه از یک‌چهارم نهایی آغاز می‌کنند.",
                "يتنافس أربعة عشر نادياً على كأس هذا الموسم، ويبدأ اثنان منها من ربع النهائي."],
            "cup"),
        (["Support answers within minutes", "پشتیبانی در چند دقیقه پاسخ می‌دهد", "الدعم يرد خلال دقائق"],
            ["Open a ticket from the messages page.#Pick the category that fits.#You can close a ticket once it is solved.",
                "از صفحه‌ی پیام‌ها درخواست پشتیبانی بفرستید.#دسته‌ی مناسب را انتخاب کنید.#وقتی مشکل حل شد درخواست را ببندید.",
                "افتح تذكرة من صفحة الرسائل.#اختر الفئة المناسبة.#يمكنك إغلاق التذكرة بعد حل المشكلة."],
            ""),
    ];

    /// <summary>
    /// Each key has to be named by exactly one entry in Items, because ArticlePage looks that entry
    /// up with Single. An item naming an article that is missing here would get a link that leads
    /// to no page.
    /// </summary>
    private static readonly Dictionary<string, string[]> Articles = new()
    {
        ["welcome"] =
        [
            "The local league runs on this computer. The other clubs of your division are run by computer managers: they reply to your messages, accept friendlies and bid against you in the transfer market. Your club, its players and its money are kept in the game's data folder, so nothing is lost when you close the game.",
            "لیگ محلی روی همین رایانه اجرا می‌شود. باشگاه‌های دیگر دسته‌ی شما را مدیران رایانه‌ای اداره می‌کنند: به پیام‌هایتان پاسخ می‌دهند، بازی دوستانه را می‌پذیرند و در بازار نقل و انتقالات با شما رقابت می‌کنند. باشگاه، بازیکنان و پول شما در پوشه‌ی داده‌های بازی نگه داشته می‌شود و با بستن بازی چیزی از دست نمی‌رود.",
            "يعمل الدوري المحلي على هذا الحاسوب. يدير أندية درجتك الأخرى مدراء حاسوبيون: يردون على رسائلك ويقبلون المباريات الودية وينافسونك في سوق الانتقالات. يُحفظ ناديك ولاعبوك وأموالك في مجلد بيانات اللعبة، فلا يضيع شيء عند إغلاقها.",
        ],
        ["cup"] =
        [
            "Twelve clubs play the last sixteen in the first week; the two clubs drawn with a bye wait in the quarter-finals. The semi-finals follow on the tenth day and the final is played on the season's last day. A level tie is settled on penalties.",
            "دوازده باشگاه در هفته‌ی اول در مرحله‌ی یک‌هشتم بازی می‌کنند و دو باشگاهی که بی‌بازی صعود کرده‌اند در یک‌چهارم نهایی منتظرند. نیمه‌نهایی در روز دهم برگزار می‌شود و فینال در آخرین روز فصل. بازی مساوی با ضربات پنالتی تعیین تکلیف می‌شود.",
            "يلعب اثنا عشر نادياً دور الستة عشر في الأسبوع الأول، وينتظر الناديان المعفيان في ربع النهائي. يُقام نصف النهائي في اليوم العاشر والنهائي في آخر يوم من الموسم، وتُحسم المباراة المتعادلة بركلات الترجيح.",
        ],
    };

    /// <summary>
    /// Any code other than "fa" or "ar" falls back to 0, English, so an unknown language still gets
    /// news. The numbers are positions in the text arrays, so a further language needs a text in
    /// each array as well as a case here and in Code.
    /// </summary>
    private static int Index(string language) => language switch { "fa" => 1, "ar" => 2, _ => 0 };

    /// <summary>
    /// Goes back from position to code, so links and pages carry one of the three known codes even
    /// when the caller's language was something else.
    /// </summary>
    private static string Code(int index) => index switch { 1 => "fa", 2 => "ar", _ => "en" };

    /// <summary>
    /// The base URL has to end with a slash, since the article folder is added directly after it.
    /// With Farsi and the item "cup", the link is the base URL followed by pages/news/fa/cup.
    /// </summary>
    public static JArray For(string language, string storeName, string baseUrl)
    {
        var index = Index(language);
        // Ids come from an item's place in the list, starting at 1, so inserting or reordering
        // items changes the ids of those after them. Content is sent with its "#" marks still in
        // it, and an item without an article gets an empty intent.
        return new JArray(Items.Select((n, i) => new JObject
        {
            ["id"] = i + 1,
            ["storename"] = storeName,
            ["title"] = n.Title[index],
            ["content"] = n.Content[index],
            ["image_url"] = "",
            ["intent"] = n.Article.Length == 0 ? "" : $"{baseUrl}{ArticleFolder}/{Code(index)}/{n.Article}",
            ["extra"] = "",
            ["intentaction"] = "android.intent.action.VIEW",
        }));
    }

    /// <summary>The article named "{language}/{name}" as a page, right to left in Farsi and Arabic; null when there is none.</summary>
    public static string? ArticlePage(string path)
    {
        // Splits at the first slash only: "fa/cup" gives "fa" and "cup", while "fa/cup/x" gives
        // the name "cup/x", which matches no article and returns null. A path without a slash
        // returns null as well. Names are matched with their exact case.
        var parts = path.Split('/', 2);
        if (parts.Length != 2 || !Articles.TryGetValue(parts[1], out var article))
            return null;
        var index = Index(parts[0]);
        // The article holds just the long text; the title and bullet points come from the news
        // item that names it.
        var item = Items.Single(n => n.Article == parts[1]);
        // Titles, points and article text all pass through this, so a character such as "&" or "<"
        // in them shows as text and does not become markup.
        string Html(string text) => System.Net.WebUtility.HtmlEncode(text);
        // Each "#" begins a new list entry, so three sentences with two marks give three points,
        // and a text without marks gives one.
        var points = string.Concat(item.Content[index].Split('#').Select(p => $"<li>{Html(p)}</li>"));
        var direction = index == 0 ? "ltr" : "rtl";
        // The page states the resolved language: "xx/cup" is served in English with lang "en" and
        // left-to-right direction.
        return $"<!doctype html><html lang=\"{Code(index)}\" dir=\"{direction}\"><head><meta charset=\"utf-8\"><title>{Html(item.Title[index])}</title></head>"
            + $"<body><h1>{Html(item.Title[index])}</h1><ul>{points}</ul><p>{Html(article[index])}</p></body></html>";
    }
}
