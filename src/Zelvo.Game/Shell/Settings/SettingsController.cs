using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Storage;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Framework;

namespace Zelvo.Game.Shell.Settings;

/// <summary>
/// The settings page's controller: it fetches the account's personal details for the details panel, and offers the
/// e-mail and password forms and the logout to registered managers, the way to register to guests.
/// </summary>
public sealed class SettingsController : BaseController
{
    public SettingsResponse? m_Response;
    public Node? SecuritySettingPanel;
    public Node? LoginPanel;
    public Node? logOutButton;

    public override ServerResponse? Response
    {
        get => m_Response;
        set => m_Response = value as SettingsResponse;
    }

    public override void OnGetData(bool val)
    {
        if (!val)
            return;
        addType<SettingsData.SettingsInfo>("data.userInfo");
        ShowAccountPanels();
        promise = new SettingsRequest().SendRequest();
        ShowLoading(true);
        promise.Done(reply =>
        {
            Log.Info("got here", nameof(SettingsController));
            Response = reply;
            InformAll<SettingsData.SettingsInfo>();
        });
    }

    /// <summary>Registered managers get the security forms and the logout; guests get the way to register.</summary>
    public void ShowAccountPanels()
    {
        var registered = UserInfo.Instance.FirstLoginMethod != LoginMethod.Annonimous;
        SecuritySettingPanel?.SetActive(registered);
        logOutButton?.SetActive(registered);
        LoginPanel?.SetActive(!registered);
    }
}
