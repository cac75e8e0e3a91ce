using Zelvo.Core.Helpers;
using Zelvo.Core.Transport;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Developer.Diagnostics;

/// <summary>Posts a fixed Persian text to an echo service when it starts and logs the answer: a check of the raw transport.</summary>
public sealed class RequestTest : Component
{
    public const int DefaultTimeout = BaseRequest.DefaultTimeout;
    public const bool DefaultSilet = false;
    public const bool DefaultEncrypt = false;
    /// <summary>The echo route of the development server, which answers what it was sent.</summary>
    public static string EchoAddress => DevelopmentServer.Address + "echo";

    protected override void Start() =>
        HttpWebRequestSender.Instance.SendPostRequest(new HttpPostRequestData(EchoAddress, "استقلال", Massage, DefaultSilet, DefaultEncrypt, DefaultTimeout, true));

    public void Massage(HttpPostResponseData data) => Log.Info(data.Response ?? "");
}
