/*
 * Holds the help texts as fixed data, which Help.Content turns into JSON for one language. Content
 * picks one index, 1 for "fa", 2 for "ar" and 0 for anything else, and uses it on each title,
 * description, question and answer. The languages are therefore tied together by position alone,
 * and nothing checks that a text is present or in the right place. The marks inside the answers
 * are passed on as they stand, so they must be written here just as the reader of the JSON expects
 * them.
 */
namespace Zelvo.LocalServer.Start;

/// <summary>The help texts: English, Farsi and Arabic in that order. Answers use the link, picture and line-break marks.</summary>
public static class HelpTopics
{
    /// <summary>
    /// One question and its answer, each with three texts in the order English, Farsi, Arabic. An
    /// array that is too short still compiles and works for the earlier languages, but Help.Content
    /// fails with an index error for the missing one. The Ask text also becomes the JSON key of its
    /// answer, so two questions in a topic must not share the same wording in any language: the
    /// later one would replace the earlier. Rewording a question changes that key too.
    /// </summary>
    public sealed record Question(string[] Ask, string[] Answer);

    /// <summary>
    /// Key is the same in all languages: Help.Content uses it as the property name of the topic and
    /// again as its logo, so it must be unique in the list, or the later topic would replace the
    /// earlier one. Title and Desc follow the same three-language order as the questions. For "ar",
    /// for example, Content reads Title[2] and Desc[2], then Ask[2] and Answer[2] of each question.
    /// </summary>
    public sealed record Topic(string Key, string[] Title, string[] Desc, Question[] Questions);

    /// <summary>
    /// Joined into the link marks of two questions, the one about where the rules are and the one
    /// about rude managers, in all three languages, so a change here reaches six texts. In those
    /// marks the address is followed by a comma and the text part with the words to show. Take care
    /// to keep the closing brace when editing, because the mark is put together from separate
    /// string pieces and the compiler can't notice a broken one.
    /// </summary>
    public const string Rules = "https://zelvo.example/pages/rules";

    /// <summary>
    /// The order here is the order of topics and questions in the JSON. The array is shared by all
    /// callers and readonly protects only the reference, so treat its contents as fixed;
    /// Help.Content just reads them and builds new objects on each call. Numbers in the answers,
    /// such as fourteen days to a season, three changes in a live match or ten minutes before a
    /// friendly, are plain text and not taken from the game's rules. When such a rule changes, edit
    /// the answer in all three languages. Training once a day, for instance, mirrors the IsTrained
    /// check in TrainingRules.
    /// </summary>
    public static readonly Topic[] All =
    [
        new("start", ["Getting started", "شروع بازی", "البداية"],
            ["Your first steps as the manager of a club.", "نخستین گام‌های شما به عنوان مدیر یک باشگاه.", "خطواتك الأولى كمدير نادٍ."],
            [
                new(["What do I do first?", "اول چه کار کنم؟", "ماذا أفعل أولاً؟"],
                    ["Pick your line-up on the tactics page, then train your players.</br>Your first match starts within minutes.",
                        "ترکیب تیم را در صفحه‌ی تاکتیک بچینید و بازیکنان را تمرین دهید.</br>نخستین بازی شما چند دقیقه‌ی دیگر آغاز می‌شود.",
                        "اختر تشكيلتك في صفحة التكتيك ثم درّب لاعبيك.</br>تبدأ مباراتك الأولى خلال دقائق."]),
                new(["How do I save my club?", "چگونه باشگاهم را نگه دارم؟", "كيف أحفظ ناديي؟"],
                    ["Register with your e-mail in the settings. A guest club is kept on this device only.",
                        "در تنظیمات با ایمیل خود ثبت‌نام کنید. باشگاه مهمان فقط روی همین دستگاه می‌ماند.",
                        "سجّل ببريدك الإلكتروني في الإعدادات. نادي الضيف يبقى على هذا الجهاز فقط."]),
                new(["Where are the rules?", "قوانین بازی کجاست؟", "أين قواعد اللعبة؟"],
                    ["Read the {href:" + Rules + ",text:game rules} on our web site.",
                        "{href:" + Rules + ",text:قوانین بازی} را در وبگاه ما بخوانید.",
                        "اقرأ {href:" + Rules + ",text:قواعد اللعبة} على موقعنا."]),
                new(["Can I change my club's name?", "می‌توانم نام باشگاه را عوض کنم؟", "هل يمكنني تغيير اسم النادي؟"],
                    ["Yes, once, in the settings under your account.", "بله، یک بار، در تنظیمات و بخش حساب کاربری.", "نعم، مرة واحدة، من الإعدادات في قسم الحساب."]),
            ]),
        new("tactics", ["Tactics", "تاکتیک", "التكتيك"],
            ["How your team lines up and plays.", "تیم شما چگونه می‌چیند و بازی می‌کند.", "كيف يصطف فريقك ويلعب."],
            [
                new(["How do I change the line-up?", "ترکیب را چگونه عوض کنم؟", "كيف أغيّر التشكيلة؟"],
                    ["Drag a player from the bench onto the pitch.{src:img/help/drag.png}</br>Drop him on a team-mate to swap them.",
                        "بازیکن را از نیمکت روی زمین بکشید.{src:img/help/drag.png}</br>او را روی هم‌تیمی رها کنید تا جابه‌جا شوند.",
                        "اسحب لاعباً من الدكة إلى الملعب.{src:img/help/drag.png}</br>أفلته فوق زميل لتبديلهما."]),
                new(["What does the formation change?", "آرایش تیم چه چیزی را تغییر می‌دهد؟", "ماذا يغيّر الرسم التكتيكي؟"],
                    ["It sets how many players defend, hold the middle and attack.", "تعداد بازیکنان دفاع، میانه و حمله را تعیین می‌کند.", "يحدد عدد المدافعين ولاعبي الوسط والمهاجمين."]),
                new(["Can I change tactics during a match?", "در میانه‌ی بازی می‌توانم تاکتیک را عوض کنم؟", "هل يمكنني تغيير التكتيك أثناء المباراة؟"],
                    ["Yes. Open the live match and make up to three changes.", "بله. بازی زنده را باز کنید و تا سه تغییر بدهید.", "نعم. افتح المباراة المباشرة وأجرِ حتى ثلاثة تغييرات."]),
                new(["Who takes the penalties?", "پنالتی‌ها را چه کسی می‌زند؟", "من يسدد ركلات الجزاء؟"],
                    ["Choose the takers on the tactics page, under set pieces.", "زننده‌ها را در صفحه‌ی تاکتیک، بخش ضربات ایستگاهی، انتخاب کنید.", "اختر المسددين في صفحة التكتيك ضمن الكرات الثابتة."]),
            ]),
        new("training", ["Training", "تمرین", "التدريب"],
            ["Make your players better every day.", "بازیکنانتان را هر روز بهتر کنید.", "اجعل لاعبيك أفضل كل يوم."],
            [
                new(["How often can a player train?", "هر بازیکن چند بار می‌تواند تمرین کند؟", "كم مرة يمكن للاعب أن يتدرب؟"],
                    ["Once a day. The training day starts again at midnight.", "روزی یک بار. روز تمرین نیمه‌شب از نو آغاز می‌شود.", "مرة يومياً. يبدأ يوم التدريب من جديد عند منتصف الليل."]),
                new(["Why is a player tired?", "چرا بازیکن خسته است؟", "لماذا اللاعب متعب؟"],
                    ["Matches and training use energy.</br>Rest him for a day, or hire a fitness coach.", "بازی و تمرین انرژی می‌گیرد.</br>یک روز استراحتش دهید یا مربی بدنساز بگیرید.", "المباريات والتدريب تستهلك الطاقة.</br>أرحه يوماً أو وظّف مدرب لياقة."]),
                new(["What does the trainer do?", "مربی تمرین چه می‌کند؟", "ماذا يفعل المدرب؟"],
                    ["A better trainer gives more minutes of training a day.", "مربی بهتر دقیقه‌های تمرین روزانه را بیشتر می‌کند.", "المدرب الأفضل يمنح دقائق تدريب أكثر يومياً."]),
                new(["Can young players train?", "بازیکنان جوان هم تمرین می‌کنند؟", "هل يتدرب اللاعبون الشباب؟"],
                    ["Yes, in the youth club. They grow faster than older players.", "بله، در باشگاه جوانان. آن‌ها از بازیکنان مسن‌تر سریع‌تر رشد می‌کنند.", "نعم، في نادي الشباب. ينمون أسرع من اللاعبين الأكبر سناً."]),
            ]),
        new("league", ["League and cup", "لیگ و جام", "الدوري والكأس"],
            ["How the season is played.", "فصل چگونه برگزار می‌شود.", "كيف يُلعب الموسم."],
            [
                new(["How long is a season?", "هر فصل چقدر طول می‌کشد؟", "كم يدوم الموسم؟"],
                    ["Fourteen days, with two rounds of the league each day.", "چهارده روز، با دو دور لیگ در هر روز.", "أربعة عشر يوماً، بجولتين من الدوري كل يوم."]),
                new(["Who goes up a division?", "چه کسی به دسته‌ی بالاتر می‌رود؟", "من يصعد إلى الدرجة الأعلى؟"],
                    ["The top two clubs go up and the bottom four go down.", "دو باشگاه اول بالا می‌روند و چهار باشگاه آخر پایین.", "يصعد الناديان الأولان ويهبط الأربعة الأخيرة."]),
                new(["How does the cup work?", "جام چگونه برگزار می‌شود؟", "كيف تجري الكأس؟"],
                    ["Each tie is one match. A draw goes to penalties.", "هر مرحله یک بازی است. تساوی به پنالتی می‌رسد.", "كل مواجهة مباراة واحدة. التعادل يُحسم بركلات الترجيح."]),
                new(["Where do I see past seasons?", "فصل‌های گذشته را کجا ببینم؟", "أين أرى المواسم السابقة؟"],
                    ["Open the results page and pick a season.", "صفحه‌ی نتایج را باز کنید و یک فصل را انتخاب کنید.", "افتح صفحة النتائج واختر موسماً."]),
            ]),
        new("market", ["Transfers", "نقل و انتقالات", "الانتقالات"],
            ["Buying and selling players.", "خرید و فروش بازیکن.", "شراء اللاعبين وبيعهم."],
            [
                new(["How do I buy a player?", "چگونه بازیکن بخرم؟", "كيف أشتري لاعباً؟"],
                    ["Search the market and bid. The highest bid when the time runs out wins.", "در بازار جست‌وجو کنید و پیشنهاد بدهید. بالاترین پیشنهاد در پایان زمان برنده است.", "ابحث في السوق وقدّم عرضاً. يفوز أعلى عرض عند انتهاء الوقت."]),
                new(["How many players can I buy?", "چند بازیکن می‌توانم بخرم؟", "كم لاعباً يمكنني شراء؟"],
                    ["Your transfer manager sets how many transfers you make each season.", "مدیر نقل و انتقالات شما تعداد خریدهای هر فصل را تعیین می‌کند.", "مدير الانتقالات يحدد عدد صفقاتك في كل موسم."]),
                new(["Can I take back a bid?", "می‌توانم پیشنهادم را پس بگیرم؟", "هل يمكنني سحب عرضي؟"],
                    ["No. Think before you bid.", "خیر. پیش از پیشنهاد دادن فکر کنید.", "لا. فكّر قبل أن تقدّم عرضك."]),
                new(["How do I sell a player?", "چگونه بازیکن بفروشم؟", "كيف أبيع لاعباً؟"],
                    ["Open the player and put him on the market with a starting price.", "بازیکن را باز کنید و با قیمت پایه در بازار بگذارید.", "افتح اللاعب وضعه في السوق بسعر ابتدائي."]),
            ]),
        new("club", ["Buildings and staff", "ساختمان‌ها و کارکنان", "المباني والطاقم"],
            ["Grow your club off the pitch.", "باشگاهتان را بیرون از زمین بزرگ کنید.", "طوّر ناديك خارج الملعب."],
            [
                new(["What does the stadium give?", "ورزشگاه چه سودی دارد؟", "ماذا يعطي الملعب؟"],
                    ["More seats bring more ticket money on home match days.", "صندلی بیشتر یعنی درآمد بلیت بیشتر در بازی‌های خانگی.", "مقاعد أكثر تعني دخلاً أكبر من التذاكر في المباريات على أرضك."]),
                new(["Why hire a doctor?", "چرا پزشک استخدام کنم؟", "لماذا أوظف طبيباً؟"],
                    ["A doctor shortens the time injured players are out.", "پزشک زمان دوری بازیکنان مصدوم را کوتاه می‌کند.", "الطبيب يقصّر مدة غياب اللاعبين المصابين."]),
                new(["How long does a building take?", "ساخت هر ساختمان چقدر طول می‌کشد؟", "كم يستغرق بناء مبنى؟"],
                    ["Each level shows its building time before you start.", "زمان ساخت هر سطح پیش از آغاز نمایش داده می‌شود.", "يظهر وقت بناء كل مستوى قبل أن تبدأ."]),
                new(["Do staff get paid?", "کارکنان حقوق می‌گیرند؟", "هل يتقاضى الطاقم رواتب؟"],
                    ["Yes, each week of their contract.", "بله، هر هفته از قراردادشان.", "نعم، كل أسبوع من عقدهم."]),
            ]),
        new("money", ["Money", "پول", "المال"],
            ["Coins, diamonds and research points.", "سکه، الماس و امتیاز پژوهش.", "العملات والألماس ونقاط البحث."],
            [
                new(["How do I earn coins?", "چگونه سکه به دست بیاورم؟", "كيف أكسب العملات؟"],
                    ["From tickets, sponsors and prizes.</br>Check the accounts page to see each one.", "از بلیت، حامیان و جایزه‌ها.</br>برای دیدن هر کدام صفحه‌ی حساب‌ها را ببینید.", "من التذاكر والرعاة والجوائز.</br>راجع صفحة الحسابات لترى كل واحد منها."]),
                new(["What are diamonds for?", "الماس به چه کاری می‌آید؟", "ما فائدة الألماس؟"],
                    ["Diamonds finish work at once and buy the best staff.", "الماس کارها را فوری تمام می‌کند و بهترین کارکنان را می‌خرد.", "الألماس ينهي الأعمال فوراً ويشتري أفضل الطاقم."]),
                new(["What is a sponsor?", "حامی مالی چیست؟", "ما هو الراعي؟"],
                    ["A sponsor pays you for each match while the contract runs.", "حامی مالی تا پایان قرارداد برای هر بازی به شما پول می‌دهد.", "يدفع لك الراعي عن كل مباراة طوال مدة العقد."]),
                new(["I paid but got nothing", "پرداخت کردم ولی چیزی نگرفتم", "دفعت ولم أحصل على شيء"],
                    ["Write to support with the time of the payment; we will check it.", "زمان پرداخت را برای پشتیبانی بنویسید؛ بررسی می‌کنیم.", "اكتب للدعم وقت الدفع وسنتحقق منه."]),
            ]),
        new("friends", ["Friends and messages", "دوستان و پیام‌ها", "الأصدقاء والرسائل"],
            ["Play with other managers.", "با مدیران دیگر بازی کنید.", "العب مع المدراء الآخرين."],
            [
                new(["How do I add a friend?", "چگونه دوست اضافه کنم؟", "كيف أضيف صديقاً؟"],
                    ["Search a club from the top bar and send a friend request.", "باشگاه را از نوار بالا جست‌وجو کنید و درخواست دوستی بفرستید.", "ابحث عن نادٍ من الشريط العلوي وأرسل طلب صداقة."]),
                new(["Who can I write to?", "برای چه کسی می‌توانم پیام بفرستم؟", "لمن يمكنني أن أكتب؟"],
                    ["Any friend, from the messages page or from a club's profile.", "هر دوستی، از صفحه‌ی پیام‌ها یا از نمایه‌ی یک باشگاه.", "أي صديق، من صفحة الرسائل أو من ملف النادي."]),
                new(["How do I play a friendly?", "چگونه بازی دوستانه انجام دهم؟", "كيف ألعب مباراة ودية؟"],
                    ["Invite a friend. Once he accepts, the match is played ten minutes later.", "یک دوست را دعوت کنید. وقتی پذیرفت، بازی ده دقیقه بعد انجام می‌شود.", "ادعُ صديقاً. عندما يقبل تُلعب المباراة بعد عشر دقائق."]),
                new(["Someone is rude to me", "کسی با من بی‌ادبی می‌کند", "أحدهم يسيء إليّ"],
                    ["Report him from his profile, or read the {href:" + Rules + ",text:rules}.", "از نمایه‌اش گزارش دهید یا {href:" + Rules + ",text:قوانین} را بخوانید.", "أبلغ عنه من ملفه أو اقرأ {href:" + Rules + ",text:القواعد}."]),
            ]),
    ];
}
