using System.Net;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Startup;
using Zelvo.Core.State;
using Zelvo.Core.Transport;
using Zelvo.Engine.Platform;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Startup;

/// <summary>
/// Asks the server which versions the store still accepts: below the minimum only the store is offered, below the
/// latest the update is offered beside going on, and every failure shows the retry screen.
/// </summary>
public sealed class VersionCheck : Component
{
    public const string URL = "users/version";

    public static string marketName = "myket";
    public static ThreePartVersion Version = new(1, 0, 0);
    public static bool isValidVersion;

    public Node? updateMenu;
    public Node? foreceUpdateMenu;
    public Node? failedMenu;

    /// <summary>The retry screen's button; its busy state ends whenever the retry screen is shown again.</summary>
    public Toolkit.Loading.LoadingButtonView? retryBusy;
    public VersionResponse? ServerData;
    public Action? CB;

    /// <summary>Reads "1.2.3"; a missing or unreadable part counts 0.</summary>
    public static ThreePartVersion ParseThreePartVersion(string? text) => ThreePartVersion.Parse(text);

    protected override void Awake()
    {
        if (ClientCore.IsStarted)
        {
            Version = ThreePartVersion.Parse(ClientCore.Config.AppVersion);
            marketName = ClientCore.Config.StoreKey;
        }
    }

    public void MakeRequest(Action? callBack)
    {
        if (callBack != null)
            CB = callBack;
        Ask();
        failedMenu?.SetActive(false);
    }

    private void Ask() => _ = new GeneralRequest(URL, " ", OnResult, silent: true);

    private void OnResult(HttpPostResponseData response)
    {
        // A reply for a scene that was rebuilt meanwhile reaches nobody.
        if (!IsAlive)
            return;
        if (response.StatusCode != HttpStatusCode.OK
            || !ServerJson.TryRead<VersionResponse>(response.Response, out var reply, out _) || reply == null)
        {
            Fail();
            return;
        }

        ServerData = reply;
        if (!reply.Successful || reply.data == null || !reply.data.TryGetValue(marketName, out var detail))
        {
            Fail();
            return;
        }

        failedMenu?.SetActive(false);
        if (ParseThreePartVersion(detail.min) > Version)
        {
            isValidVersion = false;
            foreceUpdateMenu?.SetActive(true);
        }
        else if (ParseThreePartVersion(detail.latest) > Version)
        {
            isValidVersion = true;
            updateMenu?.SetActive(true);
        }
        else
        {
            isValidVersion = true;
            Close();
        }
    }

    /// <summary>Opens the store's page and leaves; a link that is no absolute web address counts as none.</summary>
    public void GoForUpdate()
    {
        var link = ServerData?.data != null && ServerData.data.TryGetValue(marketName, out var detail) ? detail.updatelink : null;
        if (!UrlRules.IsWebAddress(link) || !Engine.Host.Urls.Open(link!))
        {
            Fail();
            return;
        }

        Engine.Quit();
    }

    public void CancelButton() => Close();

    /// <summary>Asks again with the kept callback: the retry screen goes, and comes back if this try fails too.</summary>
    public void Retry() => MakeRequest(null);

    private void Close()
    {
        CB?.Invoke();
        updateMenu?.SetActive(false);
        failedMenu?.SetActive(false);
    }

    private void Fail()
    {
        isValidVersion = false;
        failedMenu?.SetActive(true);
        retryBusy?.HideLoading();
    }
}
