using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Core.Api.Account;

/// <summary>The account's settings as the settings screen reads them.</summary>
public class SettingsData
{
    public SettingsInfo? userInfo;

    /// <summary>The user's personal details.</summary>
    public class SettingsInfo
    {
        public string? address;
        public int birthday;
        public string? cellphone;
        public string? country;
        public string? family;
        public string? name;
        public int sex;
    }

    /// <summary>A second way to rename the club; no screen sends it.</summary>
    public class settingChangeTeamname(string name) : ApiRequest<ServerResponse>
    {
        public const string URL = "users/settingChangeTeamname";

        public string name = name;

        public string Body => "teamName=" + FormBody.Escape(name);

        public override ResponsePromise SendRequest() => Post(URL, Body);
    }
}

public class SettingsResponse : DataResponse<SettingsData>
{
}

public class SettingsRequest : ApiRequest<SettingsResponse>
{
    public const string URL = "setting";

    public override ResponsePromise SendRequest() => Post(URL, FormBody.None);
}

/// <summary>Saves the personal details; a missing text is sent as nothing after its "=".</summary>
public class SettingsChangeRequest(SettingsData.SettingsInfo info) : ApiRequest<SettingsResponse>
{
    public const string URL = "userinfos/updateUserInfo";

    public SettingsData.SettingsInfo info = info;

    public string Body =>
        "name=" + FormBody.Escape(info.name) + "&family=" + FormBody.Escape(info.family) + "&sex=" + FormBody.Number(info.sex)
        + "&birthday=" + FormBody.Number(info.birthday) + "&cellphone=" + FormBody.Escape(info.cellphone)
        + "&country=" + FormBody.Escape(info.country) + "&address=" + FormBody.Escape(info.address) + "&lang=" + ServerLanguage.Current;

    public override ResponsePromise SendRequest() => Post(URL, Body);
}
