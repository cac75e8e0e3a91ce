using System.Runtime.InteropServices;
using Zelvo.Core.Api.Common;
using Zelvo.Core.State;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

/// <summary>Reports the app's version, the device and its operating system after sign-in.</summary>
public class SubmitAppAndDeviceInfoRequest : ApiRequest<ServerResponse>
{
    public const string URL = "users/setDeviceInfo";

    public string appVersion;
    public string deviceModel;
    public string os;

    public SubmitAppAndDeviceInfoRequest()
        : this(ClientCore.Config.AppVersion, "Desktop " + RuntimeInformation.OSArchitecture, RuntimeInformation.OSDescription)
    {
    }

    public SubmitAppAndDeviceInfoRequest(string appVersion, string deviceModel, string os)
    {
        this.appVersion = appVersion;
        this.deviceModel = deviceModel;
        this.os = os;
    }

    public string Info => ServerJson.Write(new Dictionary<string, string>
    {
        ["app_version"] = appVersion,
        ["device_model"] = deviceModel,
        ["os"] = os,
    });

    public string Body => "info=" + FormBody.Escape(Info);

    public override ResponsePromise SendRequest() => Post(URL, Body);
}
