using Zelvo.LocalServer.Http;

namespace Zelvo.LocalServer.Community;

/// <summary>
/// What the computer managers and the game itself write: kept by key in the world, so each reply shows it in the
/// reader's language, also after the reader switched it. A line without a key is a manager's own words.
/// </summary>
public static class SeededWords
{
    public const string FriendlySubject = "subject.friendly";
    public const string LuckSubject = "subject.luck";
    public const string Greeting = "line.greeting";
    public const string BotAnswer = "line.answer";
    public const string Injury = "notice.injury";
    public const string Fans = "notice.fans";
    public const string Auction = "notice.auction";
    public const string Invitation = "notice.invitation";

    private static readonly Dictionary<string, Text> Words = new()
    {
        [FriendlySubject] = new("Friendly next week?", "بازی دوستانه هفته بعد؟", "مباراة ودية الأسبوع القادم؟"),
        [LuckSubject] = new("Good luck this season", "در این فصل موفق باشی", "حظاً موفقاً هذا الموسم"),
        [Greeting] = new("Hello from a fellow manager. Shall we play a friendly?", "سلام از یک مربی دیگر. یک بازی دوستانه داشته باشیم؟", "تحية من مدرب زميل. هل نلعب مباراة ودية؟"),
        [BotAnswer] = new("Thanks for your message. See you on the pitch!", "ممنون از پیامت. در زمین می‌بینمت!", "شكراً على رسالتك. نراك في الملعب!"),
        [Injury] = new("A player of yours was hurt in training and will miss two days.", "یکی از بازیکنانت در تمرین آسیب دید و دو روز غایب است.", "أصيب أحد لاعبيك في التدريب وسيغيب يومين."),
        [Fans] = new("Your fans are unhappy after three defeats in a row.", "هوادارانت پس از سه باخت پیاپی ناراضی‌اند.", "جماهيرك غير راضية بعد ثلاث هزائم متتالية."),
        [Auction] = new("You won the auction for a new striker.", "مزایده یک مهاجم تازه را بردی.", "فزت بمزاد مهاجم جديد."),
        [Invitation] = new("A club has invited you to a friendly match.", "باشگاهی تو را به یک بازی دوستانه دعوت کرده است.", "دعاك نادٍ إلى مباراة ودية."),
    };

    public static Text Of(string key) => Words[key];

    /// <summary>The keyed text in <paramref name="language"/>, or the stored words when there is no known key.</summary>
    public static string Or(string? key, string stored, string? language) =>
        key is not null && Words.TryGetValue(key, out var text) ? text.In(language) : stored;
}
