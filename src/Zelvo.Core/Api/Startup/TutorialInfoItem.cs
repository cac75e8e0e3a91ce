using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Localization;

namespace Zelvo.Core.Api.Startup;

/// <summary>One tutorial quest with its tasks and rewards. The server sends ids and titles; texts are ours.</summary>
public class TutorialInfoItem
{
    public QuestData? Quest;
    public QuestTask[]? Questtask;
    public QuestReward[]? Questreward;

    public class QuestData : ServerObject
    {
        public string? title;

        [JsonIgnore]
        public string? description => Texts.Get("tut" + FormBody.Number(id) + "_desc");

        [JsonIgnore]
        public string? description_passed => Texts.Get("tut" + FormBody.Number(id) + "_desc_pass");
    }

    public class QuestTask : ServerObject
    {
        [JsonIgnore]
        public string? description => Texts.Get("tut_" + FormBody.Number(id) + "_task_desc");
    }

    public class QuestReward : ServerObject
    {
        public string? reward;
        public int rewardamount;
    }
}

public class TutorialInfoResponse : DataResponse<TutorialInfoItem[]>
{
}
