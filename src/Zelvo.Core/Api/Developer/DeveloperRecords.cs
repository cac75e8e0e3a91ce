using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Core.Api.Startup;

namespace Zelvo.Core.Api.Developer;

/// <summary>The player as injured by the developer option.</summary>
public class DebugPlayerInjuryResponse : ServerResponse
{
    [JsonProperty("data")]
    public UserPlayer? Data;
}

public class DebugPromotionPreviewResponse : DataResponse<DebugPromotionPreviewData>
{
}

public class DebugPromotionPreviewData
{
    public PormotionData? promotion;
}

/// <summary>The manager's experience before and after the developer option changed it.</summary>
public class DebugUserExperienceResponse : ServerResponse
{
    [JsonProperty("data")]
    public DebugUserExperienceData? Data;
}

public class DebugUserExperienceData
{
    [JsonProperty("previous_experience")]
    public int PreviousExperience;

    [JsonProperty("applied_delta")]
    public int AppliedDelta;

    [JsonProperty("user_experience")]
    public int UserExperience;
}
