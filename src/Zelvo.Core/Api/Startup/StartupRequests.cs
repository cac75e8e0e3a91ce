/*
 * Sends the requests for start-up data, the home page and tutorial progress, in two shapes. Those
 * built on VersionedDownloadRequest supply only a version path, a download path and sometimes a
 * log hook, and leave the sequence to that base class. The others post one form body, put together
 * from their public fields when SendRequest runs, so a field changed before sending changes what
 * goes out.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Startup;

/// <summary>The static catalogues, kept on the device until their version changes.</summary>
public class StaticLoadingDataRequest : VersionedDownloadRequest<StaticLoadingDataResponse>
{
    public const string URL = "users/staticModelVersion";
    /// <summary>
    /// The trailing "?" leaves the path open for a query string, so parameters can be joined on
    /// without another separator.
    /// </summary>
    public const string StaticModelAddress = "users/staticLoadingModels?";

    protected override string VersionPath => URL;

    protected override string DownloadPath => StaticModelAddress;

    protected override void LogDownload(string? text, int status) => Log.Info("STATIC RESPONSE RAW: " + text);
}

/// <summary>The help texts in the player's language.</summary>
public class HelpRequest : VersionedDownloadRequest<HelpResponse>
{
    public const string URL = "users/helpVersion";
    public const string helpAddress = "users/help?";

    protected override string VersionPath => URL;

    protected override string DownloadPath => helpAddress;
}

/// <summary>The tutorial's quests.</summary>
public class TutorialInfoRequest : VersionedDownloadRequest<TutorialInfoResponse>
{
    public const string URL = "users/tutorialVersion";
    public const string helpAddress = "quests/getAllTutorial?";

    protected override string VersionPath => URL;

    protected override string DownloadPath => helpAddress;

    protected override void LogDownload(string? text, int status)
    {
        // Only a 200 reply is logged, with a null text written as an empty string; the static
        // catalogues' hook logs whatever the status.
        if (status == 200)
            Log.Info(text ?? "", nameof(TutorialInfoRequest));
    }
}

public class DynamicLoadingDataRequest : ApiRequest<DynamicLoadingDataResponse>
{
    public const string URL = "users/dynamicLoadingModels";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}

/// <summary>
/// Asks for one match of the home page together with the ranks, instead of loading the whole
/// manager office again.
/// </summary>
public class RefreshManagerRequest(long leagueId, long matchId) : ApiRequest<RefreshManagerResponse>
{
    public const string URL = "Leaguetables/refreshManager";

    /// <summary>
    /// In this initializer the right-hand name is the constructor parameter, while in SendRequest
    /// the same name means the field.
    /// </summary>
    public long leagueId = leagueId;
    public long matchId = matchId;

    public override ResponsePromise SendRequest() => Post(URL, "leagueId=" + FormBody.Number(leagueId) + "&matchId=" + FormBody.Number(matchId));
}

/// <summary>The side menu's counters; nothing sends it yet.</summary>
public class MenuNotificationsRequest : ApiRequest<MenuNotificationResponse>
{
    public const string URL = "users/menuCount";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}

public class NotficationChannelIdsRequest : ApiRequest<NotficationChannelIdsResponse>
{
    public const string URL = "Usernotifications/notficationChannelIds";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}

/// <summary>Reports the tutorial's progress after every change.</summary>
public class SetTutorialStepRequest(int step, int substage, int task) : ApiRequest<ServerResponse>
{
    public const string URL = "users/setTutorialStep";

    public int step = step;
    public int substage = substage;
    public int task = task;

    /// <summary>
    /// Step 3, substage 1 and task 0 give "step=3&amp;substage=1&amp;task=0"; the three go together
    /// because the position is sent whole, not as a difference.
    /// </summary>
    public override ResponsePromise SendRequest() =>
        Post(URL, "step=" + FormBody.Number(step) + "&substage=" + FormBody.Number(substage) + "&task=" + FormBody.Number(task));
}

/// <summary>Claims the rewards of a finished quest.</summary>
public class GiveRewardTutorailRequest(long questId) : ApiRequest<ServerResponse>
{
    public const string URL = "Userquestapps/giveReward";

    public long questId = questId;

    public override ResponsePromise SendRequest() => Post(URL, "questId=" + FormBody.Number(questId));
}
