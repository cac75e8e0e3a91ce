using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Community;

/// <summary>The news of the local world, in English, Farsi and Arabic; "#" starts a bullet line.</summary>
public static class NewsItems
{
    private static readonly (string[] Title, string[] Content, string Link)[] Items =
    [
        (["Welcome to the local league", "به لیگ محلی خوش آمدید", "مرحباً بك في الدوري المحلي"],
            ["Every club here is run by the computer except yours.#Computer managers answer your messages.#They accept friendlies within seconds.",
                "همه‌ی باشگاه‌ها جز باشگاه شما را رایانه اداره می‌کند.#مدیران رایانه‌ای به پیام‌هایتان پاسخ می‌دهند.#آن‌ها بازی دوستانه را در چند ثانیه می‌پذیرند.",
                "كل الأندية هنا يديرها الحاسوب إلا ناديك.#يرد مدراء الحاسوب على رسائلك.#ويقبلون المباريات الودية خلال ثوانٍ."],
            "https://zelvo.example/news/welcome"),
        (["A new season every fourteen days", "هر چهارده روز یک فصل تازه", "موسم جديد كل أربعة عشر يوماً"],
            ["Two league rounds are played each day.#The top two clubs go up.#The bottom four go down.",
                "هر روز دو دور لیگ برگزار می‌شود.#دو باشگاه اول صعود می‌کنند.#چهار باشگاه آخر سقوط می‌کنند.",
                "تُلعب جولتان من الدوري كل يوم.#يصعد الناديان الأولان.#ويهبط الأربعة الأخيرة."],
            ""),
        (["The cup draw is out", "قرعه‌ی جام اعلام شد", "أُعلنت قرعة الكأس"],
            ["Thirteen clubs play for the cup this season; two of them start in the second round.",
                "سیزده باشگاه در جام این فصل بازی می‌کنند و دو باشگاه از دور دوم آغاز می‌کنند.",
                "يتنافس ثلاثة عشر نادياً على كأس هذا الموسم، ويبدأ اثنان منها من الدور الثاني."],
            "https://zelvo.example/news/cup"),
        (["Support answers within minutes", "پشتیبانی در چند دقیقه پاسخ می‌دهد", "الدعم يرد خلال دقائق"],
            ["Open a ticket from the messages page.#Pick the category that fits.#You can close a ticket once it is solved.",
                "از صفحه‌ی پیام‌ها درخواست پشتیبانی بفرستید.#دسته‌ی مناسب را انتخاب کنید.#وقتی مشکل حل شد درخواست را ببندید.",
                "افتح تذكرة من صفحة الرسائل.#اختر الفئة المناسبة.#يمكنك إغلاق التذكرة بعد حل المشكلة."],
            ""),
    ];

    public static JArray For(string language, string storeName)
    {
        var index = language switch { "fa" => 1, "ar" => 2, _ => 0 };
        return new JArray(Items.Select((n, i) => new JObject
        {
            ["id"] = i + 1,
            ["storename"] = storeName,
            ["title"] = n.Title[index],
            ["content"] = n.Content[index],
            ["image_url"] = "",
            ["intent"] = n.Link,
            ["extra"] = "",
            ["intentaction"] = "android.intent.action.VIEW",
        }));
    }
}
