using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Core.Transport;
using Zelvo.Game.Shell.Platform;

namespace Zelvo.Game.Shell.Account;

/// <summary>Forgets everything local about the signed-in account; the device identity stays.</summary>
public static class AccountData
{
    /// <summary>Drops the logo caches of the club emblems; the emblem service fills it in.</summary>
    public static Action? ClearAllLogoCache { get; set; }

    /// <summary>Forgets the tutorial's progress; the tutorial driver fills it in.</summary>
    public static Action? ForgetTutorial { get; set; }

    public static void ClearData()
    {
        if (InstanceManager.Instance is { } state)
            state.me = null;
        LocalNotificationHelper.Instance.CancellAllNotifications();
        new TutorialData().ResetData();
        ForgetTutorial?.Invoke();
        UserInfo.Instance.ResetData();
        UserSettings.Instance.ResetData();
        HttpWebRequestSender.Instance.ResetCookie();
        EzFileCache.ClearAllCachedData();
        ClearAllLogoCache?.Invoke();
    }
}
