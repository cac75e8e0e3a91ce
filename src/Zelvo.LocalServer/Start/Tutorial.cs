using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Start;

/// <summary>The nine tutorial quests with their tasks and rewards.</summary>
public static class Tutorial
{
    private static readonly (string En, string Fa, string Ar, string Reward, int Amount)[] Quests =
    [
        ("Name your club", "نام باشگاه", "سمِّ ناديك", "coin", 2000),
        ("Watch your first match", "اولین مسابقه", "شاهد مباراتك الأولى", "coin", 3000),
        ("Set your line-up", "ترکیب تیم", "اختر تشكيلتك", "diamond", 5),
        ("Train a player", "تمرین بازیکن", "درّب لاعباً", "coin", 3000),
        ("Upgrade a building", "ارتقای ساختمان", "طوّر مبنى", "coin", 5000),
        ("Hire staff", "استخدام کادر", "وظّف طاقماً", "diamond", 5),
        ("Visit the market", "بازار نقل و انتقالات", "زر سوق الانتقالات", "coin", 4000),
        ("Make a friend", "دوست‌یابی", "أضف صديقاً", "coin", 4000),
        ("Sign a sponsor", "قرارداد اسپانسر", "وقّع مع راعٍ", "experience", 20),
    ];

    public static int Count => Quests.Length;

    public static (string Reward, int Amount) RewardOf(int questId) => questId >= 1 && questId <= Quests.Length
        ? (Quests[questId - 1].Reward, Quests[questId - 1].Amount)
        : throw new Http.Refusal(Http.Texts.NotFound);

    public static JArray Content(string language) => new(Quests.Select((q, i) => new JObject
    {
        ["Quest"] = new JObject { ["id"] = i + 1, ["title"] = language switch { "fa" => q.Fa, "ar" => q.Ar, _ => q.En } },
        ["Questtask"] = new JArray(new JObject { ["id"] = ((i + 1) * 10) + 1 }, new JObject { ["id"] = ((i + 1) * 10) + 2 }),
        ["Questreward"] = new JArray(new JObject { ["id"] = ((i + 1) * 100) + 1, ["reward"] = q.Reward, ["rewardamount"] = q.Amount }),
    }));
}
