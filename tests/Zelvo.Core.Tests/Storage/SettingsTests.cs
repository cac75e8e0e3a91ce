/*
 * Checks how user settings, login details and the device identity are created, stored and read
 * back, and how the settings reach the texts, the sound and the vibration. Each test works on a
 * CoreRun, which starts the core over a preferences file of its own. Tests that need a stored
 * record write it through EncryptedSave or Save, then call ForgetInstance so that the next use of
 * Instance has to read the store.
 */
using Zelvo.Core.Localization;
using Zelvo.Core.Sound;
using Zelvo.Core.Storage;
using Zelvo.Engine.Scenes;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Storage;

/// <summary>
/// The instances, the texts and the log sink are static, so these tests share a collection, within
/// which xUnit runs nothing in parallel.
/// </summary>
[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in further runs; Dispose ends whichever run is current.
    /// </summary>
    private CoreRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void AFirstRunHasTheDefaultsAndMakesTheDeviceIdentity()
    {
        var settings = UserSettings.Instance;
        var info = UserInfo.Instance;

        Assert.Equal((GameLanguage.Farsi, 100f, 100f, true, false, false), (settings.GetEnumLang(), settings.SoundLevel, settings.MusicLevel, settings.VibrationActive, settings.MusicMute, settings.SFXMute));
        Assert.Equal((LoginMethod.NotLoggedIn, "", ""), (info.FirstLoginMethod, info.Username, info.Password));
        // This has to come before UserUniqueID is read, since that read is what leaves the
        // identifier in the store. The store holds the plain text, while the property gives its
        // MD5.
        Assert.False(EncryptedSave.HasKey("UniqueID"));
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData("device-1"u8)), UserGameAppInfo.Instance.UserUniqueID);
        Assert.Equal("device-1", EncryptedSave.GetString("UniqueID"));
    }

    [Fact]
    public void AChangedDeviceIdentifierIsLoggedAndTheStoredOneKept()
    {
        // A folder named by the test is not deleted when a CoreRun is disposed, so the second run
        // finds what the first one saved. The test therefore removes it at the end.
        var data = Path.Combine(Path.GetTempPath(), "zelvo-device-" + Guid.NewGuid().ToString("N"));
        // The old run must end before the next is built: disposing resets the static core and puts
        // back the log sink found at construction, which would upset a newer run.
        run.Dispose();
        run = new CoreRun(dataPath: data);
        _ = UserGameAppInfo.Instance;
        run.Preferences.Save();
        run.Dispose();
        run = new CoreRun(dataPath: data, deviceId: () => "device-2");

        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData("device-1"u8)), UserGameAppInfo.Instance.UserUniqueID);
        Assert.Contains(run.Lines, l => l.StartsWith("Error [UserGameAppInfo] Unique Id was changed! Test  ", StringComparison.Ordinal));
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// The hashes are written out rather than computed. The second row has four letters of two
    /// bytes each in UTF-8, so another encoding would give a different hash.
    /// </summary>
    [Theory]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("\u0633\u0644\u0627\u0645", "78903c575b0dda53c4a7644a2dd36d0e")]
    [InlineData("device-42", "a7d3d8dde1a94258da084d4cb74a9f3c")]
    public void TheIdentityHashIsTheLowerCaseMd5OfTheUtf8Text(string text, string hash)
    {
        using var md5 = System.Security.Cryptography.MD5.Create();
        Assert.Equal(hash, UserGameAppInfo.GetMd5Hash(md5, text));
    }

    /// <summary>
    /// Names match in any letter case. The digits \"7\" and \"1\" count as unknown names, not as
    /// enum values, so like \"xx\" they end in English with a logged line.
    /// </summary>
    [Theory]
    [InlineData("english", GameLanguage.English, false)]
    [InlineData("Farsi", GameLanguage.Farsi, false)]
    [InlineData("fa", GameLanguage.Farsi, false)]
    [InlineData("ar", GameLanguage.Arabic, false)]
    [InlineData("العربية", GameLanguage.Arabic, false)]
    [InlineData("Русский", GameLanguage.Russian, false)]
    [InlineData("xx", GameLanguage.English, true)]
    [InlineData("7", GameLanguage.English, true)]
    [InlineData("1", GameLanguage.English, true)]
    [InlineData("RUSSIAN", GameLanguage.Russian, false)]
    public void TheLanguageIsReadFromANameACodeOrTheTable(string written, GameLanguage expected, bool logged)
    {
        var settings = UserSettings.Instance;
        var raised = new List<GameLanguage>();
        // Subscribed after the instance exists, so the list holds just what the assignment raises:
        // one event, even for a fallback or for Farsi, which is already the default.
        settings.LanguageChanged += raised.Add;
        settings.Language = written;

        Assert.Equal(expected, settings.GetEnumLang());
        Assert.Equal([expected], raised);
        Assert.Equal(expected.ToString(), Texts.Language);
        Assert.Equal(logged, run.Lines.Any(l => l.Contains("localization key not found;", StringComparison.Ordinal)));
    }

    [Fact]
    public void LoadingTheSettingsSwitchesTheTexts()
    {
        new UserSettings { Language = "Arabic" }.Save();
        // Setting Language may already have switched the texts, so they are turned to English here
        // to show that loading alone brings Arabic back.
        Texts.Language = "English";
        UserSettings.ForgetInstance();

        Assert.Equal(GameLanguage.Arabic, UserSettings.Instance.GetEnumLang());
        Assert.Equal("Arabic", Texts.Language);
    }

    [Fact]
    public void SettingNoLoginMethodKeepsTheOldOneButStillSaves()
    {
        UserInfo.Instance.SetLoginMethod(LoginMethod.Annonimous);
        UserInfo.SaveAll();
        UserInfo.Instance.SetLoginMethod(LoginMethod.NotLoggedIn);

        Assert.True(UserInfo.hasChnaged);
        // Reads the record back from the store, not from the live object, to show that the earlier
        // method is what is kept there.
        Assert.Equal(LoginMethod.Annonimous, EncryptedSave.getObject<UserInfo>("UserInfo")!.FirstLoginMethod);
    }

    /// <summary>
    /// The first row expects music at 0.35 of its level, 0.8 * 0.35 = 0.28, while effects take
    /// theirs unscaled. A level of 100 ends at full volume 1, and a mute gives 0 whatever the
    /// level.
    /// </summary>
    [Theory]
    [InlineData(false, 0.8f, false, 100f, 0.28f, 1f)]
    [InlineData(true, 0.8f, false, 0.5f, 0f, 0.5f)]
    [InlineData(false, 100f, true, 100f, 1f, 0f)]
    public void TheStoredLevelsReachTheSoundOutlet(bool musicMute, float music, bool sfxMute, float sound, float musicVolume, float sfxVolume)
    {
        var node = new Node("Sound");
        var outlet = node.AddComponent<SoundManager>();
        // The outlet has to be in the scene before InitializeSettings runs, or there would be
        // nothing to take the volumes.
        run.Driver.Scene.Mount(node);
        var settings = UserSettings.Instance;
        (settings.MusicMute, settings.MusicLevel, settings.SFXMute, settings.SoundLevel, settings.VibrationActive) = (musicMute, music, sfxMute, sound, false);
        settings.InitializeSettings();

        Assert.Equal(musicVolume, outlet.MusicSource!.volume, 4);
        Assert.All(outlet.SfxSources, s => Assert.Equal(sfxVolume, s.volume, 4));
        Assert.False(VibrationManager.Vibration);
        VibrationManager.Vibrate();
        Assert.Empty(run.Host.Vibrations);
    }

    [Theory]
    [InlineData("SoundLevel", "null")]
    [InlineData("SoundLevel", "\"loud\"")]
    [InlineData("SoundLevel", "NaN")]
    [InlineData("SoundLevel", "-5")]
    [InlineData("MusicLevel", "1e39")]
    [InlineData("MusicMute", "null")]
    [InlineData("MusicMute", "[1]")]
    [InlineData("Language", "null")]
    [InlineData("Language", "7")]
    [InlineData("Language", "\"Klingon\"")]
    [InlineData("Language", "{}")]
    public void ASettingStoredNullOfTheWrongKindOrUnknownGivesUsableSettings(string field, string value)
    {
        // The damaged value follows as a second entry for a key that already has a good one. Among
        // the rows, 1e39 is beyond the range of a float and NaN is not standard JSON.
        EncryptedSave.SetString("UserSettings", "{\"SoundLevel\":0.5,\"MusicLevel\":0.5,\"MusicMute\":false,\"Language\":\"Arabic\",\"" + field + "\":" + value + "}");
        UserSettings.ForgetInstance();
        var node = new Node("Sound");
        var outlet = node.AddComponent<SoundManager>();
        run.Driver.Scene.Mount(node);

        var settings = UserSettings.Instance;
        settings.InitializeSettings();
        Assert.InRange(outlet.MusicSource!.volume, 0, 1);
        Assert.All(outlet.SfxSources, s => Assert.InRange(s.volume, 0, 1));
        // The language left depends on the row, so any of the three will do; what matters is that
        // it survives a save and a fresh load.
        Assert.Contains(Texts.Language, new[] { "English", "Farsi", "Arabic" });
        settings.Save();
        UserSettings.ForgetInstance();
        Assert.Equal(settings.Language, UserSettings.Instance.Language);
    }
}
