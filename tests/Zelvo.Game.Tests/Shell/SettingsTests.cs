/*
 * Checks what the settings page makes of the player's input: club names, birth dates and the sound
 * slider. The name test calls the cleaning function directly; the others build the page inside a
 * ShellStage and work its controls. The sound test follows a value from the slider to UserSettings
 * and on to encrypted storage.
 */
using Zelvo.Core.Storage;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Navigation;
using Zelvo.Game.Shell.Settings;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Tests.Game.Shell;

[Collection(ToolkitStatics.Name)]
public class SettingsTests
{
    /// <summary>
    /// Removed characters leave no gap: the joiner between "Red" and "Lions" goes and the words
    /// close up. An ordinary space inside a name stays, as in the last row.
    /// </summary>
    [Theory]
    [InlineData("\u200f\u200e\u202b", "")]
    [InlineData("  Red\u200cLions \u200f", "RedLions")]
    [InlineData("شیرهای سرخ", "شیرهای سرخ")]
    public void AClubNameLosesControlAndFormatCharacters(string typed, string sent)
    {
        Assert.Equal(sent, SettingsInfoView.CleanName(typed));
    }

    [Theory]
    [InlineData("31", "1", "1369", false)]
    [InlineData("", "2", "1369", true)]
    [InlineData("1a", "2", "1369", true)]
    [InlineData("32", "1", "1370", true)]
    [InlineData("1", "13", "1370", true)]
    [InlineData("۱۶", "۲", "۱۳۶۹", false)]
    public void ABirthDateThatCannotBeReadIsSentAsNought(string day, string month, string year, bool nought)
    {
        // Filled by the build callback while the stage is constructed, so it can be read only
        // after that.
        Node? page = null;
        using var stage = new ShellStage(_ => Node("Main", page = SettingsLayout.Build(null, out SettingsController _)).Fill());
        var view = page!.FindDeep("Details Panel")!.Require<SettingsInfoView>();
        view.Birth.Day!.Text = day;
        view.Birth.Month!.Text = month;
        view.Birth.Year!.Text = year;
        var sent = view.Birth.GetData();
        Assert.Equal(nought, sent == 0);
        if (nought)
            return;
        // The fields are emptied first, so the second GetData can match only if SetData wrote the
        // date back into them.
        view.Birth.Day.Text = view.Birth.Month.Text = view.Birth.Year.Text = "";
        view.Birth.SetData(sent);
        Assert.Equal(sent, view.Birth.GetData());
    }

    [Fact]
    public void MutingMovesTheSliderToNoughtAndTheNextMoveUnmutesAndIsStored()
    {
        Node? page = null;
        using var stage = new ShellStage(_ => Node("Main", page = SettingsLayout.Build(null, out SettingsController _)).Fill());
        var game = page!.FindDeep("Game Panel")!.Require<GameSettings>();
        var settings = UserSettings.Instance;
        Assert.Equal(1, game.soundSlider!.Value);

        // The slider did not move when shown, so the player's first move counts.
        game.soundSlider.Value = 0.6f;
        Assert.Equal(0.6f, settings.SoundLevel);

        // SFXMute itself moves the slider to 0, and that move must not count as the player's, or
        // it would lift the mute again.
        game.SFXMute();
        Assert.True(settings.SFXMute);
        Assert.Equal(0, game.soundSlider.Value);
        Assert.False(game.sfxMuteClicked);

        game.soundSlider.Value = 0.3f;
        Assert.False(settings.SFXMute);
        Assert.Equal(0.3f, settings.SoundLevel);
        // Reads the stored copy, not the settings in memory, after giving the save 1.1 seconds of
        // game time.
        stage.Driver.Seconds(1.1);
        Assert.Equal(0.3f, EncryptedSave.getObject<UserSettings>("UserSettings")!.SoundLevel);
    }
}
