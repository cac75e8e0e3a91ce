/*
 * Resets the account's state in memory and in storage in one pass. LoginHandler calls it after a
 * refused sign-in and on logout, before it answers or restarts, so the next sign-in does not start
 * from the old account.
 */
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Core.Transport;
using Zelvo.Game.Emblems.Textures;
using Zelvo.Game.Shell.Platform;
using Zelvo.Game.Tutorial;

namespace Zelvo.Game.Shell.Account;

/// <summary>Forgets everything local about the signed-in account; the device identity stays.</summary>
public static class AccountData
{
    public static void ClearData()
    {
        // Without a game state there is no player to drop, and the other steps still run.
        if (InstanceManager.Instance is { } state)
            state.me = null;
        LocalNotificationHelper.Instance.CancellAllNotifications();
        new TutorialData().ResetData();
        TutorialManager.Instance?.Forget();
        UserInfo.Instance.ResetData();
        UserSettings.Instance.ResetData();
        HttpWebRequestSender.Instance.ResetCookie();
        EzFileCache.ClearAllCachedData();
        GetTextureFromServer.ClearAllLogoCache();
    }
}
