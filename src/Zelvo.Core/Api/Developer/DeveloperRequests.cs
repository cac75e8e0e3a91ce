using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Developer;

/// <summary>What the developer calls share: values data-escaped, and an unreadable reply told as such.</summary>
public static class DebugCalls
{
    public const string InvalidResponse = "Invalid server response.";
}

/// <summary>Injures a player for a number of seconds.</summary>
public class DebugPlayerInjuryRequest(long playerId, int durationSeconds) : GuardedRequest<DebugPlayerInjuryResponse>
{
    public const string URL = "Userplayers/debugInjure";

    public long _playerId = playerId;
    public int _durationSeconds = durationSeconds;

    public string Body => "userplayerId=" + FormBody.DataEscape(FormBody.Number(_playerId)) + "&durationSeconds=" + FormBody.DataEscape(FormBody.Number(_durationSeconds));

    protected override string FailMessage => DebugCalls.InvalidResponse;

    public override ResponsePromise SendRequest() => Post(URL, Body);
}

/// <summary>Shows the timed offer a store item would give.</summary>
public class DebugPromotionPreviewRequest(string storeId) : ApiRequest
{
    public const string URL = "Users/debugPromotionPreview";

    public string storeId = storeId;

    public string Body => "storeid=" + FormBody.DataEscape(storeId) + "&storename=" + FormBody.DataEscape(ClientCore.Config.StoreKey);

    public override ResponsePromise SendRequest()
    {
        var body = Body;
        Log.Info("[DebugPromotionPreviewRequest] URL = " + URL);
        Log.Info("[DebugPromotionPreviewRequest] POST = " + body);
        return Post(URL, body);
    }

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        Log.Info("[DebugPromotionPreviewRequest] " + response.Response);
        ResolvePlain<DebugPromotionPreviewResponse>(response);
    }
}

/// <summary>Adds or removes manager experience.</summary>
public class DebugUserExperienceRequest(int delta) : GuardedRequest<DebugUserExperienceResponse>
{
    public const string URL = "Users/debugAdjustUserExperience";

    public int _delta = delta;

    protected override string FailMessage => DebugCalls.InvalidResponse;

    public string Body => "delta=" + FormBody.DataEscape(FormBody.Number(_delta));

    public override ResponsePromise SendRequest()
    {
        var body = Body;
        Log.Info("[DebugUserExperienceRequest] POST: " + body);
        return Post(URL, body);
    }

    public override void OnHttpWebRequestComplete(HttpPostResponseData response)
    {
        Log.Info("[DebugUserExperienceRequest] Response: " + response.Response);
        base.OnHttpWebRequestComplete(response);
    }
}
