using System.Collections;
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Core.Localization;
using Zelvo.Core.State;

namespace Zelvo.Core.Transport;

/// <summary>
/// Base of every server call. A request builds its form body, calls <see cref="SubmitRequest"/>, then makes its
/// promise. When the raw outcome comes back the envelope rules run for every call alike (the bank offer, the
/// signed-in user, the error dialog, the server clock) before the request's own parser reads its typed reply. Every
/// send resolves its promise: an outcome that is no reply of the server becomes a "fail" envelope marked as a
/// transport failure, delivered on a later frame than the send.
/// </summary>
public abstract class BaseRequest
{
    /// <summary>Seconds a try may take before it counts as timed out and is tried again; a stalled server must not hold a call.</summary>
    public const int DefaultTimeout = 40;
    public const bool DefaultSilet = false;
    public const bool DefaultEncrypt = false;

    public static string? BaseUrl;

    public static Action<string, int, string, string>? OnCurrencySink;
    public static Action<string, int, string, string>? OnCurrencySource;

    public ResponsePromise? Promise;
    public bool isSilent;
    public string? SubUrl;
    public string? sentData;

    protected BaseRequest()
    {
        if (string.IsNullOrEmpty(BaseUrl))
            BaseUrl = ClientCore.Config.Server.GetBaseURL();
    }

    public virtual bool NeedLogin => true;

    public virtual ResponsePromise SendRequest() => throw new NotImplementedException();

    public abstract void OnHttpWebRequestComplete(HttpPostResponseData response);

    public virtual void OnHttpWebRequestError()
    {
        try
        {
            Promise!.Resolve(ServerResponse.ParseFailure());
        }
        catch (Exception e)
        {
            LogException(e, "inner json", "jsonException");
        }
    }

    public virtual bool ResolveNotEnoughResourceResponse => false;

    /// <summary>
    /// The exchange did not bring a reply of the server (offline, time-out, a broken exchange, an HTTP error status).
    /// The promise gets a "fail" envelope marked as a transport failure, and the player is told unless the call is
    /// silent.
    /// </summary>
    public virtual void OnTransportFailure(HttpPostResponseData response)
    {
        if (!isSilent)
            ClientCore.Shell.ShowDialog(TranslateHelper.Error, TranslateHelper.NoInternetConnection, TranslateHelper.OK, false, null);
        try
        {
            Promise?.Resolve(ServerResponse.TransportFailure((int)response.StatusCode));
        }
        catch (Exception e)
        {
            LogException(e, "transport failure", "jsonException");
        }
    }

    /// <summary>A 2xx text that reads as no envelope.</summary>
    protected virtual void OnUnreadableEnvelope(HttpPostResponseData response) => OnHttpWebRequestError();

    public void SubmitRequest(string url, string postData, bool silent, bool encrypt, int timeOut)
    {
        isSilent = silent;
        SubUrl = url;
        sentData = postData;
        var job = new HttpPostRequestData(BaseUrl + url, postData, m_OnCompleteMethod, silent, encrypt, timeOut, NeedLogin);
        HttpWebRequestSender.Instance.SendPostRequest(job);
    }

    /// <summary>The sent body is never written: it may hold the password.</summary>
    public void LogException(Exception exception, string text, string tag) =>
        Log.Error(SubUrl + "m:" + exception.Message + "data : " + text, tag);

    protected void m_OnCompleteMethod(HttpPostResponseData response)
    {
        Log.Info(response.Response ?? "");
        var code = (int)response.StatusCode;
        if (code is >= 200 and <= 299)
        {
            HandleEnvelope(response);
            return;
        }

        Log.Warning("Error status code: " + StatusName(response.StatusCode) + " , ignoring this", GetType().Name);
        if (code == 403)
        {
            OnHttpWebRequestComplete(response);
            return;
        }

        // The offline outcome arrives inside the send, before the caller has its promise: deliver on a later frame.
        HttpWebRequestSender.Instance.StartRoutine(DeliverLater(response));
    }

    private IEnumerator DeliverLater(HttpPostResponseData response)
    {
        yield return null;
        OnTransportFailure(response);
    }

    private void HandleEnvelope(HttpPostResponseData response)
    {
        if (!ServerJson.TryRead<ServerResponse>(response.Response, out var envelope, out var error) || envelope == null)
        {
            LogException(error ?? new FormatException("no envelope"), response.Response ?? "", "jsonException");
            OnUnreadableEnvelope(response);
            return;
        }

        if (envelope.status == ServerResponse.NotEnoughResourceStatus)
        {
            OfferBank(response.Response!);
            if (ResolveNotEnoughResourceResponse)
                Promise?.Resolve(envelope);
            else
                OnHttpWebRequestError();
            return;
        }

        var state = InstanceManager.Instance;
        if (envelope.userInfo != null && state != null)
        {
            if (envelope.Successful)
            {
                state.dbName = envelope.userInfo.dbName;
                state.notificaitons = envelope.userInfo.notification;
                if (envelope.userInfo.User != null)
                {
                    if (state.me != null)
                        InvokeCurrencyAnalyticsEvents(state.me, envelope.userInfo.User);
                    state.UpdateMe(envelope.userInfo.User);
                    Log.Info("test " + SubUrl + "\n" + ServerJson.WriteIndented(envelope.userInfo.User));
                }
            }

            state.LoginComplete?.Invoke();
        }

        if (envelope.status == ServerResponse.FailStatus && !isSilent)
            ClientCore.Shell.ShowDialog(TranslateHelper.Error, envelope.message ?? "", TranslateHelper.OK, false, null);

        if (envelope.userInfo != null)
            ServerTimeHelper.UpdateTime(envelope.userInfo.serverTime);

        try
        {
            OnHttpWebRequestComplete(response);
        }
        catch (Exception e) when (IsReadingFailure(e) && Promise is not { isResolved: true })
        {
            // Only a reading that failed is answered here: a screen callback that fails inside the resolution must
            // not resolve the promise a second time.
            LogException(e, response.Response ?? "", "jsonException");
            OnHttpWebRequestError();
        }
    }

    /// <summary>Reads a typed reply; a text that does not read as it resolves the parse-failure envelope.</summary>
    protected void ResolveAs<T>(HttpPostResponseData response) where T : ServerResponse
    {
        if (!ServerJson.TryRead<T>(response.Response, out var reply, out var error) || reply == null)
        {
            LogException(error ?? new FormatException("no reply"), response.Response ?? "", "jsonException");
            OnHttpWebRequestError();
            return;
        }

        Promise?.Resolve(reply);
    }

    private void OfferBank(string text)
    {
        string? resource = null;
        JToken? amount = null;
        try
        {
            var data = JObject.Parse(text)["data"] as JObject;
            resource = data?["resource"]?.Type == JTokenType.String ? (string?)data["resource"] : data?["resource"]?.ToString();
            amount = data?["amount"];
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            LogException(e, text, "jsonException");
        }

        ClientCore.Shell.ShowDialog(TranslateHelper.Attention, NotEnoughForUpgradeText(resource), TranslateHelper.Buy, true, ok =>
        {
            if (!ok)
                return;
            BankPage? page = resource switch
            {
                "coin" => BankPage.Coin,
                "diamond" => BankPage.Diamond,
                "rnd" => BankPage.RND,
                _ => null,
            };
            if (page == null)
            {
                Log.Error("BaseRequest: Unsupported bank resource: " + resource);
                return;
            }

            ClientCore.Shell.OpenBank(new BankRouteRequest { Page = page.Value, NeededAmount = ReadAmount(amount) });
        });
    }

    /// <summary>The missing amount as a number or digits; anything else opens the bank without marking packs.</summary>
    private static int ReadAmount(JToken? amount) =>
        amount != null && int.TryParse(amount.ToString(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;

    public static string NotEnoughForUpgradeText(string? data) => data switch
    {
        "coin" => TranslateHelper.NotEnoughCoinForBuy,
        "diamond" => TranslateHelper.NotEnoughDiamondForBuy,
        "rnd" => TranslateHelper.NotEnoughRDForBuy,
        _ => "",
    };

    public void InvokeCurrencyAnalyticsEvents(User old, User fresh)
    {
        var service = GetCurrencyAnalyticsService();
        var item = GetCurrencyAnalyticsItemName();
        Raise("coin", old.coin, fresh.coin, service, item);
        Raise("diamond", old.diamond, fresh.diamond, service, item);
    }

    private static void Raise(string currency, int before, int after, string service, string item)
    {
        if (after < before)
            OnCurrencySink?.Invoke(currency, before - after, service, item);
        else if (after != before)
            OnCurrencySource?.Invoke(currency, after - before, service, item);
    }

    public string GetCurrencyAnalyticsService() =>
        string.IsNullOrEmpty(SubUrl) ? "unknown" : SanitizeCurrencyAnalyticsName(SubUrl);

    public string GetCurrencyAnalyticsItemName() =>
        string.IsNullOrEmpty(SubUrl) ? "unknown" : SanitizeCurrencyAnalyticsName(GetType().Name);

    public static string SanitizeCurrencyAnalyticsName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "unknown";
        var text = new StringBuilder();
        foreach (var c in name.Trim().ToLowerInvariant())
            text.Append(c is >= 'a' and <= 'z' or >= '0' and <= '9' or '_' ? c : '_');
        return text.Length == 0 ? "unknown" : text.ToString();
    }

    internal static void ResetStatics()
    {
        BaseUrl = null;
        OnCurrencySink = null;
        OnCurrencySource = null;
    }

    private static string StatusName(HttpStatusCode code) =>
        Enum.IsDefined(code) ? code.ToString() : ((int)code).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static bool IsReadingFailure(Exception e) =>
        e is Newtonsoft.Json.JsonException or InvalidCastException or FormatException or OverflowException or NullReferenceException;
}
