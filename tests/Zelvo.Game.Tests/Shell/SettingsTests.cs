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

        game.SFXMute();
        Assert.True(settings.SFXMute);
        Assert.Equal(0, game.soundSlider.Value);
        Assert.False(game.sfxMuteClicked);

        game.soundSlider.Value = 0.3f;
        Assert.False(settings.SFXMute);
        Assert.Equal(0.3f, settings.SoundLevel);
        stage.Driver.Seconds(1.1);
        Assert.Equal(0.3f, EncryptedSave.getObject<UserSettings>("UserSettings")!.SoundLevel);
    }

    [Fact]
    public void AChangedPasswordIsStoredSoTheNextStartSignsIn()
    {
        var game = new GameDriver();
        try
        {
            game.PassStartUp();
            game.Restarting(game.SignInAsDemo);
            game.PassStartUp();
            var club = game.State!.me!.id;
            var page = game.Scene.Root.FindDeep(SettingsLayout.PageName)!;
            page.SetActive(true);
            SettingsLayout.Select(page, 2);
            game.Run(0.5);
            var form = page.FindDeep("Password Form")!;
            game.Type(form.FindDeep("Old Password")!.Path.Replace("Root/", ""), game.Server.Settings.DemoPassword);
            game.Type(form.FindDeep("New Password")!.Path.Replace("Root/", ""), "n3w&pass");
            game.Type(form.FindDeep("Repeat Password")!.Path.Replace("Root/", ""), "n3w&pass");
            game.Click(form.FindDeep("Change Password")!);
            game.Until(() => UserInfo.Instance.Password == "n3w&pass", 10, "the new password to be stored");

            game = game.Relaunch();
            game.PassStartUp();
            Assert.Equal(club, game.State!.me!.id);
            Assert.Equal(LoginMethod.NormalLogin, UserInfo.Instance.FirstLoginMethod);
        }
        finally
        {
            game.Dispose();
        }
    }
}
