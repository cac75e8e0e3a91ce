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
        /// <summary>The key of the task's text.</summary>
        [JsonIgnore]
        public string DescriptionKey => "tut_" + FormBody.Number(id) + "_task_desc";

        /// <summary>The task's text; the key itself for a task we have no text for.</summary>
        [JsonIgnore]
        public string? description => Texts.Get(DescriptionKey);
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
