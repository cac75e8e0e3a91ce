using System.Text;
using Zelvo.Core.Transport;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Whole;

/// <summary>
/// After the demo manager signs in, plays a few pages, and the game is quit and started again, neither the log nor
/// any file the game or the local server wrote holds his password or his session in the clear.
/// </summary>
[Collection(ToolkitStatics.Name)]
public class SecretsTests
{
    [Fact]
    public void Neither_the_log_nor_the_data_folder_holds_the_password_or_the_session()
    {
        var lines = new List<string>();
        var game = new GameDriver();
        try
        {
            game.Driver.Log.Written += (_, tag, message) => lines.Add(tag + " " + message);
            game.PassStartUp();
            game.SignInAsDemo();
            game.PassStartUp();
            foreach (var entry in new[] { MenuEntry.Messages, "Settings", MenuEntry.Manager })
            {
                game.OpenMenu(entry);
                game.Run(1);
            }

            var session = HttpWebRequestSender.Instance.cookieContainer.GetAllCookies().Select(c => c.Value).Where(v => v.Length >= 8).ToList();
            Assert.NotEmpty(session);
            game = game.Relaunch();
            game.Driver.Log.Written += (_, tag, message) => lines.Add(tag + " " + message);
            game.PassStartUp();
            game.Run(2);
            Assert.Equal(game.Server.Settings.DemoUserName, Zelvo.Core.Storage.UserInfo.Instance.Username);
            game.Driver.Engine.Preferences.Save();

            var secrets = session.Prepend(game.Server.Settings.DemoPassword).ToList();
            Assert.True(lines.Count > 20, "the log was heard");
            foreach (var secret in secrets)
            {
                Assert.DoesNotContain(lines, line => line.Contains(secret, StringComparison.Ordinal));
                // The server's lock is held open for the whole run and is empty.
                foreach (var file in Directory.EnumerateFiles(game.DataDir, "*", SearchOption.AllDirectories).Where(f => !f.EndsWith(".lock", StringComparison.Ordinal)))
                {
                    var bytes = File.ReadAllBytes(file);
                    foreach (var encoding in new Encoding[] { Encoding.UTF8, Encoding.Unicode })
                        Assert.False(Contains(bytes, encoding.GetBytes(secret)), $"{Path.GetRelativePath(game.DataDir, file)} holds {(secret == game.Server.Settings.DemoPassword ? "the password" : "the session")} in the clear");
                }
            }
        }
        finally
        {
            game.Dispose();
        }
    }

    private static bool Contains(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle) >= 0;
}
