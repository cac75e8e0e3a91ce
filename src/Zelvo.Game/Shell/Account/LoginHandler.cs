using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Storage;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Startup;

namespace Zelvo.Game.Shell.Account;

/// <summary>
/// Signs the device in by the stored method, and logs out. Only a refusal of the server forgets the stored account;
/// a call that did not get through keeps it and offers to try again.
/// </summary>
public sealed class LoginHandler : Component
{
    public Node? Loading;
    public Action<LoginStatus>? CallBack;

    public void StartLoginProcess(Action<LoginStatus> callback)
    {
        CallBack = callback;
        var info = UserInfo.Instance;
        Log.Info("Login Method: " + info.FirstLoginMethod);
        switch (info.FirstLoginMethod)
        {
            case LoginMethod.GoogleLogin:
            case LoginMethod.NormalLogin:
                new LoginRequest(info.Username, info.Password).SendRequest().Done(PostLogin);
                break;
            case LoginMethod.NotLoggedIn:
                Answer(LoginStatus.ShowGuestPanel);
                break;
            case LoginMethod.Annonimous:
                new LoginRequest(UserGameAppInfo.Instance.UserUniqueID).SendRequest().Done(PostLogin);
                break;
            default:
                Log.Error("unknown login method.", nameof(LoginHandler));
                break;
        }
    }

    private void PostLogin(ServerResponse reply)
    {
        if (!IsAlive)
            return;
        UserInfo.Instance.Save();
        if (reply.Successful)
        {
            Answer(LoginStatus.Success);
        }
        else if (Replies.IsRefusal(reply))
        {
            // Cleared first: the sign-in panel then stores the guest method afresh.
            AccountData.ClearData();
            Answer(LoginStatus.ShowLoginPanel);
        }
        else
        {
            InternetConnectionDialogUI.Instance?.Show();
        }
    }

    private void Answer(LoginStatus status)
    {
        var callBack = CallBack;
        CallBack = null;
        callBack?.Invoke(status);
    }

    public void LogoutProcess()
    {
        Loading?.SetActive(true);
        new LogoutRequest().SendRequest().Done(_ =>
        {
            AccountData.ClearData();
            LoadingPanel.restartApp();
        });
    }
}
