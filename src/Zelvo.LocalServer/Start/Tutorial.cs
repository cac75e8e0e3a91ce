using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Start;

/// <summary>
/// The nine first-time tutorial quests: stage s is quest s + 1. The client keeps every text; the server sends titles,
/// task ids and rewards. Raise the tutorial version when this changes.
/// </summary>
public static class Tutorial
{
    /// <summary>Experience that finishing the last quest gives, enough to open the match area.</summary>
    public const int LastQuestExperience = 20;

    private sealed record Quest(string En, string Fa, string Ar, int[] Tasks, (string Reward, int Amount)[] Rewards);

    private static readonly Quest[] Quests =
    [
        new("Name your club", "نام باشگاه", "سمِّ ناديك", [1], [("coin", 5000)]),
        new("Your first match", "اولین مسابقه", "مباراتك الأولى", [], [("coin", 2000)]),
        new("The match page", "صفحه مسابقه", "صفحة المباراة", [2, 3], [("coin", 5000), ("diamond", 5)]),
        new("Go to tactics", "برو به تاکتیک", "اذهب إلى الخطة", [], [("coin", 2000)]),
        new("The line-up", "ترکیب تیم", "التشكيلة", [4, 5], [("diamond", 10)]),
        new("Training matters", "تمرین مهم است", "التدريب مهم", [], [("coin", 2000)]),
        new("Buy time, then train", "زمان بخر و تمرین کن", "اشترِ وقتاً ثم درّب", [], [("coin", 5000), ("diamond", 5)]),
        new("Back to the office", "برگشت به دفتر", "عودة إلى المكتب", [], []),
        new("The office", "دفتر مدیریت", "المكتب", [6], [("coin", 10000), ("diamond", 10)]),
    ];

    public static int Count => Quests.Length;

    /// <summary>A quest's rewards; an unknown quest is refused.</summary>
    public static IReadOnlyList<(string Reward, int Amount)> RewardsOf(int questId) => questId >= 1 && questId <= Quests.Length
        ? Quests[questId - 1].Rewards
        : throw new Http.Refusal(Http.Texts.NotFound);

    public static JArray Content(string language) => new(Quests.Select((q, i) => new JObject
    {
        ["Quest"] = new JObject { ["id"] = i + 1, ["title"] = language switch { "fa" => q.Fa, "ar" => q.Ar, _ => q.En } },
        ["Questtask"] = new JArray(q.Tasks.Select(t => new JObject { ["id"] = t })),
        ["Questreward"] = new JArray(q.Rewards.Select((r, k) => new JObject { ["id"] = ((i + 1) * 10) + k + 1, ["reward"] = r.Reward, ["rewardamount"] = r.Amount })),
    }));
}
