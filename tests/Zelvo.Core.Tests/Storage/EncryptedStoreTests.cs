/*
 * Checks how settings records travel through EncryptedSave into the run's preferences and back.
 * UserInfo and UserSettings each keep a cached instance, so a test that wants the stored text read
 * again calls ForgetInstance first. Damaged values are written either straight into the
 * preferences or through EncryptedSave, depending on which stage of reading should fail. The
 * remaining tests cover when SaveAll writes to disk and whether the text depends on the culture.
 */
using Zelvo.Core.Localization;
using Zelvo.Core.Storage;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Storage;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class EncryptedStoreTests : IDisposable
{
    private readonly CoreRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void ARecordReadsBackAndTheSameValueAlwaysGivesTheSameText()
    {
        var info = UserInfo.Instance;
        info.Username = "manager7";
        info.Password = "s3cret&=";
        info.FirstLoginMethod = LoginMethod.NormalLogin;
        info.Save();
        var first = run.Preferences.GetString("UserInfo");
        info.Save();

        // Saving an unchanged record twice gives identical text, so nothing random enters the
        // encryption.
        Assert.Equal(first, run.Preferences.GetString("UserInfo"));
        // Without this the next Instance would be the same object, and the comparison would say
        // nothing about the stored value.
        UserInfo.ForgetInstance();
        var back = UserInfo.Instance;
        Assert.Equal(("manager7", "s3cret&=", LoginMethod.NormalLogin, false), (back.Username, back.Password, back.FirstLoginMethod, back.FirstTimeLogin));
        // Pins the stored format: member order, the login method as the number 3, and nulls
        // written out. Renaming or reordering members shows up here.
        Assert.Equal(
            "{\"FirstLoginMethod\":3,\"FirstTimeLogin\":false,\"Username\":\"manager7\",\"Password\":\"s3cret&=\",\"UserId\":null,\"OneSignalUserId\":null,\"OneSignalPushToken\":null,\"SerializableName\":\"UserInfo\"}",
            EncryptedSave.GetString("UserInfo"));
    }

    [Fact]
    public void AMissingKeyGivesTheDefaultsAndCreatesNothing()
    {
        var settings = EncryptedSave.getObject<UserSettings>("UserSettings")!;

        Assert.Equal((100f, 100f, true, false, false, "Farsi"), (settings.SoundLevel, settings.MusicLevel, settings.VibrationActive, settings.MusicMute, settings.SFXMute, settings.Language));
        // Reading must not save the defaults as a side effect.
        Assert.False(run.Preferences.HasKey("UserSettings"));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    [InlineData("wrong pass phrase")]
    [InlineData("not json")]
    public void AValueThatDoesNotDecryptOrReadIsDroppedAndOnlyItsKeyLogged(string damage)
    {
        const string secret = "hunter2-password";
        // Two of the names are labels for a prepared value; the others are stored as they stand.
        // "AAAA" is valid base64 but gives only 3 bytes, less than one 32-byte block.
        switch (damage)
        {
            case "wrong pass phrase":
                var saved = EncryptedSave.Password;
                EncryptedSave.Password = "ANOTHERPHRASEANOTHERPHRASEANOTHERPHRA";
                EncryptedSave.SetString("UserInfo", "{\"Password\":\"" + secret + "\"}");
                // The password is static, so it is put back before the read; the value is then
                // opened with a different password than it was written with.
                EncryptedSave.Password = saved;
                break;
            case "not json":
                // This one decrypts properly and fails only afterwards, because the JSON is cut
                // short.
                EncryptedSave.SetString("UserInfo", "{\"Password\":\"" + secret + "\", cut");
                break;
            default:
                run.Preferences.SetString("UserInfo", damage);
                break;
        }

        var info = EncryptedSave.getObject<UserInfo>("UserInfo")!;

        Assert.Equal("", info.Password);
        // The damaged entry is removed, so the next start does not meet it again.
        Assert.False(run.Preferences.HasKey("UserInfo"));
        var warning = Assert.Single(run.Lines, l => l.Contains("error in desrilizing", StringComparison.Ordinal));
        Assert.Contains("UserInfo", warning, StringComparison.Ordinal);
        // The secret is part of the damaged value in two of the cases, so logging the text that
        // failed to parse would be caught here.
        Assert.DoesNotContain(run.Lines, l => l.Contains(secret, StringComparison.Ordinal));
    }

    /// <summary>
    /// An array is dropped with its key, while "null" gives the defaults and leaves the key. A
    /// partial record is completed: "SoundLevel":50 keeps MusicLevel at 100. The unknown language
    /// becomes English, not the default Farsi, and a line is logged for it.
    /// </summary>
    [Theory]
    [InlineData("[1,2,3]", true)]
    [InlineData("null", false)]
    [InlineData("{\"SoundLevel\":50}", false)]
    [InlineData("{\"Language\":\"Klingon\",\"MusicMute\":true}", false)]
    public void StoredSettingsThatAreNotAWholeRecordStillStartTheGame(string json, bool dropped)
    {
        EncryptedSave.SetString("UserSettings", json);
        UserSettings.ForgetInstance();

        var settings = UserSettings.Instance;
        Assert.NotNull(settings);
        // The expected values are worked out from the row's own text, so a new row that sets
        // another field needs its expectation added here.
        var sound = json.Contains("SoundLevel", StringComparison.Ordinal) ? 50f : 100f;
        var language = json.Contains("Klingon", StringComparison.Ordinal) ? "English" : "Farsi";
        Assert.Equal((sound, 100f, true, json.Contains("MusicMute", StringComparison.Ordinal), false, false, language),
            (settings.SoundLevel, settings.MusicLevel, settings.VibrationActive, settings.MusicMute, settings.SFXMute, settings.PromptLogin, settings.Language));
        Assert.Equal(dropped, !run.Preferences.HasKey("UserSettings"));
        Assert.Equal(language == "English", run.Lines.Any(l => l.Contains("localization key not found;", StringComparison.Ordinal)));
    }

    [Fact]
    public void SaveAllWritesTheStoreOnlyAfterAChange()
    {
        var path = Path.Combine(run.DataPath, "preferences.json");
        // Save marks a change but the file is written by SaveAll, which also clears IsDirty.
        UserInfo.Instance.Save();
        UserInfo.SaveAll();
        Assert.True(File.Exists(path));
        Assert.False(run.Preferences.IsDirty);

        run.Preferences.SetString("Other", "x");
        UserInfo.SaveAll();
        // A direct change to the preferences is not a record's change, so SaveAll skips the write
        // and the store stays dirty. ResetData does count, and the next SaveAll then writes out
        // everything, "Other" included.
        Assert.True(run.Preferences.IsDirty);
        UserInfo.Instance.ResetData();
        UserInfo.SaveAll();
        Assert.False(run.Preferences.IsDirty);
    }

    [Fact]
    public void TheStoredTextIsTheSameUnderEveryCulture()
    {
        var texts = new List<string>();
        Zelvo.Core.Tests.Cultures.Each(() =>
        {
            // Both numbers have a fraction, so a culture with a decimal comma would alter the text
            // if it were used.
            var settings = new UserSettings { SoundLevel = 0.5f, MusicLevel = 12.25f };
            settings.Save();
            texts.Add(run.Preferences.GetString("UserSettings"));
            texts.Add(EncryptedSave.GetString("UserSettings"));
            var back = EncryptedSave.getObject<UserSettings>("UserSettings")!;
            Assert.Equal((0.5f, 12.25f), (back.SoundLevel, back.MusicLevel));
        });

        Assert.Equal(
            "{\"PromptLogin\":false,\"SoundLevel\":0.5,\"MusicLevel\":12.25,\"VibrationActive\":true,\"MusicMute\":false,\"SFXMute\":false,\"Language\":\"Farsi\",\"SerializableName\":\"UserSettings\"}",
            texts[1]);
        // Each culture adds two texts: even positions hold the encrypted value, odd ones the JSON.
        // Each group must come down to a single text.
        Assert.Single(texts.Where((_, i) => i % 2 == 0).Distinct());
        Assert.Single(texts.Where((_, i) => i % 2 == 1).Distinct());
        Assert.Equal("Farsi", Texts.Language);
    }
}
