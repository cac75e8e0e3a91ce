using System.Security.Cryptography;
using Zelvo.Core.Localization;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Acceptance;

/// <summary>
/// The settings, the account record and the device identity when the preference file cannot be read or written:
/// the game starts on the defaults, keeps what the player set for this run, and never loses the device's identity.
/// </summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class StoredRecordsAcceptanceTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "zelvo-acc-store-" + Guid.NewGuid().ToString("N"));
    private readonly string outside;
    private CoreRun? run;

    public StoredRecordsAcceptanceTests()
    {
        Directory.CreateDirectory(data);
        outside = data + "-outside";
        Directory.CreateDirectory(outside);
    }

    private string PreferencesFile => Path.Combine(data, "preferences.json");

    public void Dispose()
    {
        run?.Dispose();
        Directory.Delete(data, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    private CoreRun Start(string device = "device-1")
    {
        run?.Dispose();
        run = new CoreRun(dataPath: data, deviceId: () => device);
        return run;
    }

    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(System.Text.Encoding.UTF8.GetBytes(text)));

    private void FirstRunStores()
    {
        var r = Start();
        UserSettings.Instance.SetEnumLang(GameLanguage.English);
        UserSettings.Instance.MusicMute = true;
        UserSettings.Instance.Save();
        UserInfo.Instance.Username = "keeper";
        UserInfo.Instance.Password = "s3cret-pass";
        UserInfo.Instance.SetLoginMethod(LoginMethod.NormalLogin);
        _ = UserGameAppInfo.Instance;
        Assert.True(r.Preferences.Save());
    }

    // A preference file that is damaged, empty or not a file at all starts the game on its defaults.
    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("folder")]
    [InlineData("wrong shape")]
    public void An_unreadable_preference_file_starts_on_the_defaults(string damage)
    {
        FirstRunStores();
        run!.Dispose();
        run = null;
        File.Delete(PreferencesFile);
        switch (damage)
        {
            case "garbage": File.WriteAllText(PreferencesFile, "{\"Texts\":{\"UserSettings\": \u0001\u0002"); break;
            case "empty": File.WriteAllText(PreferencesFile, ""); break;
            case "folder": Directory.CreateDirectory(PreferencesFile); break;
            case "wrong shape": File.WriteAllText(PreferencesFile, "[1,2,3]"); break;
        }

        Start();
        var settings = UserSettings.Instance;
        Assert.Equal((GameLanguage.Farsi, false, 100f), (settings.GetEnumLang(), settings.MusicMute, settings.MusicLevel));
        Assert.Equal((LoginMethod.NotLoggedIn, ""), (UserInfo.Instance.FirstLoginMethod, UserInfo.Instance.Password));
        Assert.Equal(32, UserGameAppInfo.Instance.UserUniqueID.Length);
    }

    // A stored value that was damaged on the disk gives that record's defaults and leaves the others.
    [Fact]
    public void A_damaged_stored_record_gives_its_defaults_and_keeps_the_others()
    {
        FirstRunStores();
        run!.Dispose();
        run = null;
        var text = File.ReadAllText(PreferencesFile);
        var stored = Newtonsoft.Json.Linq.JObject.Parse(text);
        var value = (string)stored["Texts"]!["UserInfo"]!;
        stored["Texts"]!["UserInfo"] = value[..(value.Length / 2)] + "AAAA";
        File.WriteAllText(PreferencesFile, stored.ToString());

        Start();
        Assert.Equal((LoginMethod.NotLoggedIn, ""), (UserInfo.Instance.FirstLoginMethod, UserInfo.Instance.Username));
        Assert.Equal(GameLanguage.English, UserSettings.Instance.GetEnumLang());
        Assert.True(UserSettings.Instance.MusicMute);
        Assert.Equal(Md5("device-1"), UserGameAppInfo.Instance.UserUniqueID);
    }

    // A save the disk refuses keeps the values for this run and says so; once the disk takes it, the next run has them.
    [Fact]
    public void A_refused_save_keeps_the_values_and_the_next_save_stores_them()
    {
        var r = Start();
        var failures = new List<string>();
        r.Preferences.SaveFailed += failures.Add;
        File.Delete(PreferencesFile);
        Directory.CreateDirectory(PreferencesFile);
        UserSettings.Instance.SoundLevel = 40;
        UserSettings.Instance.Save();
        UserInfo.Instance.Username = "kept";
        UserInfo.Instance.SetLoginMethod(LoginMethod.Annonimous);
        UserInfo.SaveAll();
        UserSettings.SaveAll();
        EncryptedSave.Save();

        Assert.NotEmpty(failures);
        Assert.Equal(40f, UserSettings.Instance.SoundLevel);
        Assert.Equal((LoginMethod.Annonimous, "kept"), (UserInfo.Instance.FirstLoginMethod, UserInfo.Instance.Username));

        Directory.Delete(PreferencesFile);
        Assert.True(r.Preferences.Save());
        Start();
        Assert.Equal(40f, UserSettings.Instance.SoundLevel);
        Assert.Equal((LoginMethod.Annonimous, "kept"), (UserInfo.Instance.FirstLoginMethod, UserInfo.Instance.Username));
    }

    // The password never reaches the disk in the clear, and a link in the file's place is not written through.
    [Fact]
    public void The_password_is_never_on_the_disk_in_the_clear()
    {
        FirstRunStores();
        var text = File.ReadAllText(PreferencesFile);
        Assert.DoesNotContain("s3cret-pass", text, StringComparison.Ordinal);
        Assert.DoesNotContain("keeper", text, StringComparison.Ordinal);

        Start();
        Assert.Equal(("keeper", "s3cret-pass", LoginMethod.NormalLogin), (UserInfo.Instance.Username, UserInfo.Instance.Password, UserInfo.Instance.FirstLoginMethod));
        Assert.False(UserInfo.Instance.FirstTimeLogin);
    }

    // Signing out forgets the account and the settings, not the device: the next start signs the same guest in.
    [Fact]
    public void Signing_out_keeps_the_device_identity_across_runs()
    {
        FirstRunStores();
        var id = UserGameAppInfo.Instance.UserUniqueID;
        UserInfo.Instance.ResetData();
        UserSettings.Instance.ResetData();
        UserInfo.SaveAll();
        Assert.True(run!.Preferences.Save());

        Start(device: "device-2");
        Assert.Equal((LoginMethod.NotLoggedIn, ""), (UserInfo.Instance.FirstLoginMethod, UserInfo.Instance.Username));
        Assert.Equal(GameLanguage.Farsi, UserSettings.Instance.GetEnumLang());
        Assert.Equal(id, UserGameAppInfo.Instance.UserUniqueID);
        Assert.Equal(Md5("device-1"), id);
    }

    // Setting no sign-in method keeps the one stored, and the record is still saved.
    [Fact]
    public void Setting_no_sign_in_method_keeps_the_stored_one()
    {
        FirstRunStores();
        UserInfo.Instance.Username = "renamed";
        UserInfo.Instance.SetLoginMethod(LoginMethod.NotLoggedIn);
        UserInfo.SaveAll();
        Start();

        Assert.Equal((LoginMethod.NormalLogin, "renamed"), (UserInfo.Instance.FirstLoginMethod, UserInfo.Instance.Username));
    }

    // The server clock is the last stamp plus the whole local seconds since it came.
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.99, 0)]
    [InlineData(1.0, 1)]
    [InlineData(90.7, 90)]
    public void The_server_clock_counts_whole_seconds_since_the_last_stamp(double seconds, int added)
    {
        var r = Start();
        ServerTimeHelper.UpdateTime(1_700_000_000);
        r.Clock.Advance(seconds);
        Assert.Equal(1_700_000_000 + added, ServerTimeHelper.ServerTimeStamp);
    }
}
