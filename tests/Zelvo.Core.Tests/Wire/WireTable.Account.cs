/*
 * Checks the account calls against the local server, one table row per behaviour: a label, the
 * request type and a delegate that does the work with a signed-in client. Many rows make a change,
 * restart the server and read the value back, which shows that it reached the data folder and not
 * just memory. The world outlives a row, and new clients sign in with the demo name and password
 * from the settings, so rows that change either must restore it before they end.
 */
using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Localization;

namespace Zelvo.Tests.Core.Wire;

public sealed partial class WireTable
{
    /// <summary>
    /// Has to equal the demo password in the server's settings: the client signs in with that one,
    /// while the rows below pass this one as the current password.
    /// </summary>
    private const string DemoPassword = "demo1234";

    public static TheoryData<string, Type, Action<WireClient>> AccountRows => new()
    {
        { "a new guest gets a club", typeof(LoginRequest), w =>
        {
            w.Ok(new LoginRequest("wire-guest-1"));
            var guest = w.World(x => x.Managers.Single(m => m.DeviceId == "wire-guest-1"));
            // The guest sign-in replaced the demo manager in Me, so the client's ids are compared
            // with the manager the server created for this device.
            Assert.Equal((guest.Id, (int?)guest.ClubId), (w.Me!.id, w.Me.team_id));
        } },
        { "a guest who registers keeps the club", typeof(RegisterRequest), w =>
        {
            w.Ok(new LoginRequest("wire-guest-2"));
            // Kept before registering, because the later sign-in fills Me anew. The same id under
            // the new team name shows that the guest's club was carried over, not replaced.
            var club = w.Me!.team_id;
            w.Ok(new RegisterRequest("wire-guest-2", "guest2@wire.test", "pw-2345", "Wire Rovers"));
            w.Restart();
            w.Ok(new LoginRequest("guest2@wire.test", "pw-2345"));
            Assert.Equal((club, "Wire Rovers"), (w.Me!.team_id, w.Me.teamname));
        } },
        { "logout ends the session", typeof(LogoutRequest), w =>
        {
            // Counted after the client has signed in, so its own session is included and logging
            // out must remove exactly that one.
            var sessions = w.World(x => x.Sessions.Count);
            w.Ok(new LogoutRequest());
            Assert.Equal(sessions - 1, w.World(x => x.Sessions.Count));
        } },
        { "forgotten password", typeof(ForgotPassRequest), w => w.Ok(new ForgotPassRequest(w.Server.Settings.DemoUserName)) },
        { "e-mail change", typeof(EmailChangeRequest), w =>
        {
            w.Ok(new EmailChangeRequest(w.Server.Settings.DemoUserName, "moved@wire.test"));
            w.Restart();
            w.Ok(new LoginRequest("moved@wire.test", DemoPassword));
            // Moves the address back, since the next client signs in with the name from the
            // settings.
            w.Ok(new EmailChangeRequest("moved@wire.test", w.Server.Settings.DemoUserName));
        } },
        { "password change", typeof(PasswordChangeRequest), w =>
        {
            w.Ok(new PasswordChangeRequest(DemoPassword, "new-pass-9"));
            w.Restart();
            // The old password has to fail after the restart as well, otherwise the change was
            // only added or held in memory.
            w.Refused(new LoginRequest(w.Server.Settings.DemoUserName, DemoPassword));
            w.Ok(new LoginRequest(w.Server.Settings.DemoUserName, "new-pass-9"));
            w.Ok(new PasswordChangeRequest("new-pass-9", DemoPassword));
        } },
        { "address check", typeof(EmailIsAvailableRequest), w =>
        {
            w.Ok(new EmailIsAvailableRequest("free@wire.test"));
            // A taken address comes back as a refusal with a fixed message, not as a success
            // carrying a flag.
            Assert.Equal(EmailIsAvailableRequest.TakenMessage, w.Refused(new EmailIsAvailableRequest(w.Server.Settings.DemoUserName)).message);
        } },
        { "external sign-in with a token nobody issued", typeof(GoogleLoginRequest), w => w.Refused(new GoogleLoginRequest("not-a-token")) },
        { "country guess", typeof(IpLocationFinderRequest), w => Assert.False(string.IsNullOrEmpty(w.Ok<IpLocationFinderResponse>(new IpLocationFinderRequest()).data!.countryCode)) },
        { "server time", typeof(ServerTimeRequest), w =>
            Assert.Equal(WireServer.Start.ToUnixTimeSeconds(), w.Ok<ServerTimeResponse>(new ServerTimeRequest()).data!.time) },
        { "language", typeof(SettingChangeLangRequest), w =>
        {
            w.Ok(new SettingChangeLangRequest(GameLanguage.Farsi));
            w.Restart();
            // Fetches the settings from the restarted server, so that the language is checked both
            // in the client's Me and in the server's own record.
            w.Ok(new SettingsRequest());
            Assert.Equal("fa", w.Me!.language);
            Assert.Equal("fa", w.Manager.Language);
            w.Ok(new SettingChangeLangRequest(GameLanguage.English));
        } },
        { "settings", typeof(SettingsRequest), w => w.Ok<SettingsResponse>(new SettingsRequest()) },
        { "personal details", typeof(SettingsChangeRequest), w =>
        {
            // The seven values all differ, so two fields swapped on the way to the server or back
            // would fail the comparison.
            w.Ok(new SettingsChangeRequest(new SettingsData.SettingsInfo { name = "Sara", family = "Karimi", sex = 2, birthday = 631152000, cellphone = "0912", country = "IR", address = "Main St" }));
            w.Restart();
            var info = w.Ok<SettingsResponse>(new SettingsRequest()).data!.userInfo!;
            Assert.Equal(("Sara", "Karimi", 2, 631152000, "0912", "IR", "Main St"), (info.name, info.family, info.sex, info.birthday, info.cellphone, info.country, info.address));
        } },
        { "team name", typeof(ChangeTeamNameRequest), w => Renames(w, new ChangeTeamNameRequest("Wire United"), "Wire United") },
        { "team name, second path", typeof(SettingsData.settingChangeTeamname), w => Renames(w, new SettingsData.settingChangeTeamname("Wire City"), "Wire City") },
        { "device", typeof(SubmitAppAndDeviceInfoRequest), w =>
        {
            w.Ok(new SubmitAppAndDeviceInfoRequest("9.8.7", "Wire Box", "Linux"));
            w.Restart();
            Assert.Contains("9.8.7", w.Manager.DeviceInfo);
        } },
        { "push token", typeof(UserUpdatePushTokenRequest), w =>
        {
            w.Ok(new UserUpdatePushTokenRequest("token-42"));
            w.Restart();
            // Read from the server's world after the restart.
            Assert.Equal("token-42", w.Manager.PushToken);
        } },
    };

    /// <summary>
    /// Shared by the two rename calls. The settings are fetched after the restart so that Me shows
    /// the stored name. The new name is left in place, and the rows use different names so that
    /// neither can pass on what the other left behind.
    /// </summary>
    private static void Renames(WireClient w, Zelvo.Core.Transport.BaseRequest rename, string name)
    {
        w.Ok(rename);
        w.Restart();
        w.Ok(new SettingsRequest());
        Assert.Equal(name, w.Me!.teamname);
    }

    [Theory]
    [MemberData(nameof(AccountRows))]
    public void Account(string row, Type call, Action<WireClient> check) => Check(row, call, check);
}
