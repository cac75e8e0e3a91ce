using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Logos;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Textures;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Toolkit.Loading;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>
/// The club logo screen's server side: loads the manager's stored logo each time the editor opens and saves the
/// edited one. After a save the editor closes whatever the reply; a good save reaches every other view through the
/// texture service.
/// </summary>
public sealed class TeamLogoController : BaseController
{
    public TeamLogoResponse? m_Response;
    public Node? loading;
    public Button? cancel;

    public override ServerResponse? Response
    {
        get => m_Response;
        set => m_Response = value as TeamLogoResponse;
    }

    /// <summary>The layout of the current reply; none when the club has none or it cannot be read.</summary>
    public DynamicLogoLayout? Layout => DynamicLogoJson.TryReadLayout(m_Response?.data);

    protected override void OnShown()
    {
        loading?.SetActive(true);
        m_Response ??= new TeamLogoResponse();
        promise = new TeamLogoLoadRequest().SendRequest();
        promise.Done(reply =>
        {
            loading?.SetActive(false);
            m_Response = reply as TeamLogoResponse ?? new TeamLogoResponse { status = reply.status, message = reply.message };
            InformLayout();
        });
    }

    /// <summary>The reply carries the layout as text, so its views are handed the read layout.</summary>
    private void InformLayout()
    {
        if (!CallBackDict.TryGetValue(typeof(DynamicLogoLayout), out var views))
            return;
        var layout = Layout;
        foreach (var view in views.ToArray())
            view(layout);
    }

    public void SaveTeamLogo(DynamicLogoLayout layoutData, bool saveToDB, LoadingButtonView? loadingButton)
    {
        var text = DynamicLogoJson.Write(layoutData);
        new TeamLogoSaveRequest(text, saveToDB).SendRequest().Done(reply =>
        {
            loadingButton?.HideLoading();
            if (reply.Successful)
            {
                m_Response ??= new TeamLogoResponse();
                m_Response.data = text;
                var me = InstanceManager.Instance?.me?.id ?? 0;
                if (saveToDB)
                    GetTextureFromServer.ClearLogoCache(me);
                else
                    GetTextureFromServer.UpdateLogoCache(me, layoutData);
                InformLayout();
            }

            cancel?.OnClick.Invoke();
            Log.Info(reply.Successful ? "True" : "False");
        });
    }
}
