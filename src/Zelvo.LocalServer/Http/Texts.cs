/*
 * Holds the server's fixed user messages, each as one shared, immutable Text with an English, a
 * Persian and an Arabic wording. A rule refuses a call by throwing a Refusal with one of them and
 * the values for its placeholders. Refusal then runs string.Format on the English wording for the
 * exception's message and, in MessageIn, on the wording Text.In picks: "fa" and "ar" get theirs,
 * anything else, null included, gets English. The placeholders must therefore match the arguments
 * in all three wordings, and a literal brace in a text used this way must be doubled.
 */
namespace Zelvo.LocalServer.Http;

/// <summary>Every message the server shows; refusals say what was wrong in the user's language.</summary>
public static class Texts
{
    /// <summary>
    /// The arguments go in the order English, Persian, Arabic. All three are plain strings, so
    /// swapped ones still compile and only show up as the wrong language.
    /// </summary>
    public static readonly Text Done = new("Done.", "انجام شد.", "تم.");
    public static readonly Text Welcome = new("Welcome back.", "خوش آمدید.", "أهلاً بعودتك.");
    public static readonly Text WelcomeNew = new("Welcome to your new club.", "به باشگاه تازه‌تان خوش آمدید.", "أهلاً بك في ناديك الجديد.");
    public static readonly Text DeveloperOnly = new("Developer options are turned off on this server.", "گزینه‌های توسعه‌دهنده روی این سرور خاموش است.", "خيارات المطوّر معطّلة على هذا الخادم.");
    public static readonly Text NotSignedIn = new("Please sign in first.", "ابتدا وارد شوید.", "يرجى تسجيل الدخول أولاً.");
    /// <summary>
    /// {0} is the field's name as the code spells it, the same in each language. Form uses this for
    /// a value that is absent, empty or only blanks, and for an id list with no ids in it, such as
    /// ",".
    /// </summary>
    public static readonly Text MissingField = new("A required value is missing: {0}.", "مقدار لازم وارد نشده است: {0}.", "قيمة مطلوبة مفقودة: {0}.");
    /// <summary>
    /// {0} is the field and {1} the limit that was passed, 4000 from Form.Get or 100000 from
    /// Form.RequireJson. A value of exactly the limit is accepted; one character more is refused.
    /// </summary>
    public static readonly Text TooLong = new("This value is too long: {0} (at most {1} characters).", "این مقدار بیش از اندازه بلند است: {0} (حداکثر {1} نویسه).", "هذه القيمة أطول من اللازم: {0} (بحد أقصى {1} حرفًا).");
    /// <summary>
    /// For a value that is there but can't be used. RequireInt on "3000000000" ends here: it parses
    /// as a long, but lies above int.MaxValue. A blank value gets MissingField instead, as Require
    /// checks that first.
    /// </summary>
    public static readonly Text BadField = new("This value is not valid: {0}.", "این مقدار معتبر نیست: {0}.", "هذه القيمة غير صالحة: {0}.");
    public static readonly Text WrongPassword = new("The user name or password is wrong.", "نام کاربری یا رمز عبور اشتباه است.", "اسم المستخدم أو كلمة المرور غير صحيحة.");
    public static readonly Text UserExists = new("user allready exists", "این کاربر قبلاً ثبت شده است.", "هذا المستخدم موجود مسبقاً.");
    public static readonly Text TeamNameTaken = new("Another club already has this name.", "باشگاه دیگری این نام را دارد.", "يوجد نادٍ آخر بهذا الاسم.");
    /// <summary>
    /// The bounds are part of the wording, with Persian digits in the Persian one, so a change of
    /// the limits means editing all three by hand.
    /// </summary>
    public static readonly Text TeamNameInvalid = new("A club name needs 3 to 25 characters.", "نام باشگاه باید ۳ تا ۲۵ حرف باشد.", "يجب أن يتكون اسم النادي من 3 إلى 25 حرفاً.");
    public static readonly Text EmailInvalid = new("This is not a valid e-mail address.", "نشانی ایمیل معتبر نیست.", "عنوان البريد الإلكتروني غير صالح.");
    /// <summary>
    /// Names a minimum of 4, where ChangedPasswordTooShort names 3. The two are separate texts
    /// because the numbers differ, so one can't stand in for the other.
    /// </summary>
    public static readonly Text PasswordTooShort = new("A password needs at least 4 characters.", "رمز عبور باید دست‌کم ۴ حرف باشد.", "يجب أن تتكون كلمة المرور من 4 أحرف على الأقل.");
    public static readonly Text ChangedPasswordTooShort = new("A password needs at least 3 characters.", "رمز عبور باید دست‌کم ۳ حرف باشد.", "يجب أن تتكون كلمة المرور من 3 أحرف على الأقل.");
    public static readonly Text CurrentValueWrong = new("The current value you entered is wrong.", "مقدار فعلی واردشده اشتباه است.", "القيمة الحالية التي أدخلتها غير صحيحة.");
    public static readonly Text GuestCannot = new("Register your account first.", "ابتدا حساب خود را ثبت کنید.", "سجّل حسابك أولاً.");
    public static readonly Text UnknownAccount = new("No account uses this e-mail address.", "حسابی با این ایمیل وجود ندارد.", "لا يوجد حساب بهذا البريد الإلكتروني.");
    public static readonly Text MailSent = new("We have sent you a mail to reset your password.", "ایمیل بازیابی رمز برای شما فرستاده شد.", "أرسلنا إليك رسالة لإعادة تعيين كلمة المرور.");
    public static readonly Text UnknownLanguage = new("This language is not offered.", "این زبان پشتیبانی نمی‌شود.", "هذه اللغة غير متاحة.");
    /// <summary>
    /// The logo routes answer this when the id is a proper number but no manager or player has it;
    /// an id that is no number gets BadField.
    /// </summary>
    public static readonly Text NotFound = new("Not found.", "پیدا نشد.", "غير موجود.");
    public static readonly Text NotYours = new("This does not belong to your club.", "این مورد متعلق به باشگاه شما نیست.", "هذا لا يخص ناديك.");
    public static readonly Text NoGoogle = new("Google sign-in is not offered here.", "ورود با گوگل اینجا ممکن نیست.", "تسجيل الدخول عبر جوجل غير متاح هنا.");
    /// <summary>
    /// Tells the user that nothing was changed, so it fits only where whatever the call had done is
    /// undone or was never kept.
    /// </summary>
    public static readonly Text ServerTrouble = new("Something went wrong on the server; nothing was changed.", "مشکلی در سرور پیش آمد؛ چیزی تغییر نکرد.", "حدث خطأ في الخادم؛ لم يتغير شيء.");
    public static readonly Text DiskFull = new("The game server's disk is full, so nothing was saved. Free some space on it and try again.", "دیسک سرور بازی پر است و چیزی ذخیره نشد. کمی جا روی آن باز کنید و دوباره تلاش کنید.", "قرص خادم اللعبة ممتلئ، فلم يُحفظ شيء. أفرغ بعض المساحة عليه وحاول مرة أخرى.");
    public static readonly Text NotSaved = new("The game server could not write to its disk, so nothing was saved. Try again later.", "سرور بازی نتوانست روی دیسک خود بنویسد و چیزی ذخیره نشد. بعداً دوباره تلاش کنید.", "تعذّر على خادم اللعبة الكتابة على قرصه، فلم يُحفظ شيء. حاول مرة أخرى لاحقًا.");
    public static readonly Text NotEnough = new("You do not have enough.", "موجودی کافی نیست.", "رصيدك غير كافٍ.");
    public static readonly Text AlreadyTrained = new("This player has already trained today.", "این بازیکن امروز تمرین کرده است.", "تدرّب هذا اللاعب اليوم بالفعل.");
    public static readonly Text TeamAlreadyTrained = new("The team has already trained today.", "تیم امروز تمرین کرده است.", "تدرّب الفريق اليوم بالفعل.");
    public static readonly Text PlayerInjured = new("An injured player cannot train.", "بازیکن مصدوم نمی‌تواند تمرین کند.", "لا يمكن للاعب المصاب أن يتدرب.");
    /// <summary>
    /// The age is written into each wording, so it has to follow the training rule if that changes.
    /// </summary>
    public static readonly Text PlayerTooOld = new("Players over 34 no longer improve.", "بازیکنان بالای ۳۴ سال پیشرفت نمی‌کنند.", "اللاعبون فوق 34 عاماً لا يتطورون.");
    public static readonly Text NoTrainingTime = new("There is no training time left.", "زمان تمرین باقی نمانده است.", "لم يتبقَّ وقت للتدريب.");
    public static readonly Text NotInjured = new("This player is not injured.", "این بازیکن مصدوم نیست.", "هذا اللاعب غير مصاب.");
    public static readonly Text Healed = new("The player is fit again.", "بازیکن دوباره آماده است.", "اللاعب جاهز من جديد.");
    public static readonly Text NoPlayers = new("Choose at least one player.", "دست‌کم یک بازیکن انتخاب کنید.", "اختر لاعباً واحداً على الأقل.");
    /// <summary>
    /// {0} is put in as given, whatever the language, so the reason passed here is not translated
    /// by this text.
    /// </summary>
    public static readonly Text LineupInvalid = new("The line-up is not valid: {0}.", "ترکیب معتبر نیست: {0}.", "التشكيلة غير صالحة: {0}.");
}
