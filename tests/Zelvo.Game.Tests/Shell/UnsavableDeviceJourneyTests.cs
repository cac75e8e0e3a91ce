/*
 * Runs the game on a temporary data folder where something stands in the place of a file, and
 * checks that it carries on. A directory blocks the preferences or the share picture; a link or a
 * directory blocks the device identity. The first two tests drive a whole game, while the third
 * calls GameSetup.DeviceId directly. Each makes its own folder under a fresh GUID and deletes it
 * in a finally block.
 */
using Zelvo.Engine.Text;
using Zelvo.Game.Engagement.Share;
using Zelvo.Game.Shell;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Shell;

/// <summary>A computer that refuses the game's files: the player is told what matters once, plays on, and can quit.</summary>
[Collection(ToolkitStatics.Name)]
public class UnsavableDeviceJourneyTests
{
    [Fact]
    public void Settings_that_cannot_be_saved_are_told_once_the_game_goes_on_and_quits_cleanly()
    {
        var data = Path.Combine(Path.GetTempPath(), "zelvo-unsavable-" + Guid.NewGuid().ToString("N"));
        // A folder in the file's place refuses every save, as a read-only or full disk does.
        Directory.CreateDirectory(Path.Combine(data, "preferences.json"));
        try
        {
            using var game = new GameDriver(dataDir: data, language: "English");
            var toast = game.Driver.FindNamed("Notification Toast");
            var told = 0;
            var shown = false;
            // Counts appearances, not frames: told rises only when the toast turns from not
            // showing this text to showing it. It has to run after each step, or a message could
            // come and go uncounted.
            void Watch()
            {
                var now = toast.ActiveInHierarchy && toast.GetInChildren<Label>()?.Text == "Settings not saved";
                if (now && !shown)
                    told++;
                shown = now;
            }

            // Watching from inside the wait also catches a toast that shows while the start-up is
            // still going on.
            game.Until(() =>
            {
                Watch();
                return game.StartupDone;
            }, 60, "the start-up to end");
            // Another change and save, after the start-up, meets the same blocked file. The 600
            // frames that follow give a repeated message time to appear, which would push told to
            // 2.
            game.Driver.Engine.Preferences.SetString("Probe", "more");
            game.Driver.Engine.Preferences.Save();
            for (var i = 0; i < 600; i++)
            {
                game.Run(EngineDriver.FrameSeconds);
                Watch();
            }

            Assert.Equal(1, told);
            Assert.NotNull(game.Driver.Engine.Preferences.SaveFailure);
            Assert.Empty(game.Thrown);

            game.Driver.Engine.Quit();
            game.Driver.Frames();
            Assert.True(game.Host.QuitCalled);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_folder_in_the_share_pictures_place_still_lets_the_invitation_go()
    {
        var data = Path.Combine(Path.GetTempPath(), "zelvo-unsavable-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(data, ShareApp.fileName));
        try
        {
            using var game = new GameDriver(dataDir: data, language: "English");
            game.PassStartUp();
            game.OpenMenu(SharePage.Name);
            game.Click(game.Find(ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/" + SharePage.Name).FindDeep("ShareButton")!);
            Assert.Contains(Zelvo.Core.State.ClientCore.Config.StoreAddress, game.Host.Text);
            Assert.Empty(game.Driver.Errors);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [InlineData("a link")]
    [InlineData("a folder")]
    public void The_device_identity_is_never_read_nor_written_through_a_link_nor_stopped_by_a_folder(string inTheWay)
    {
        var data = Path.Combine(Path.GetTempPath(), "zelvo-unsavable-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(data, "device-id");
        var outside = Path.Combine(data, "outside.txt");
        Directory.CreateDirectory(data);
        // An id equal to this text would mean the link was followed for reading; a changed text
        // would mean it was followed for writing.
        File.WriteAllText(outside, "someone-elses-id");
        if (inTheWay == "a link")
            File.CreateSymbolicLink(file, outside);
        else
            Directory.CreateDirectory(file);
        try
        {
            var id = Zelvo.Game.GameSetup.DeviceId(data);
            Assert.NotEqual("someone-elses-id", id);
            Assert.False(string.IsNullOrWhiteSpace(id));
            Assert.Equal("someone-elses-id", File.ReadAllText(outside));
            // Only the link case has to give the same id on a second call; with a folder in the
            // way a non-blank id is enough.
            if (inTheWay == "a link")
                Assert.Equal(id, Zelvo.Game.GameSetup.DeviceId(data));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
