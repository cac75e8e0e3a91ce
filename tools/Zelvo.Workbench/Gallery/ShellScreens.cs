using Zelvo.Core.Api.Account;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Config;
using Zelvo.Core.State;
using Zelvo.Core.Storage;
using Zelvo.Engine;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Account;
using Zelvo.Game.Shell.Developer;
using Zelvo.Game.Shell.Settings;
using Zelvo.Game.Shell.SignIn;
using Zelvo.Game.Shell.Startup;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Testing;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Workbench.Gallery;

/// <summary>The app shell's own screens: start-up, version gate, sign-in and settings.</summary>
public sealed class ShellScreens : IGallerySet
{
    public IEnumerable<GalleryScreen> Screens()
    {
        yield return Screen("splash", e => StartupLayout.Splash(e, out _), d => d.Seconds(0.4));
        yield return Screen("loading", e =>
        {
            var node = StartupLayout.LoadingScreen(e, out var panel);
            panel.Enabled = false;
            panel.SliderValue = 0.5f;
            return node;
        }) with
        { Waiting = true };
        foreach (var (name, index) in new[] { ("update-forced", 0), ("update-optional", 1), ("version-retry", 2) })
        {
            yield return Screen(name, _ =>
            {
                var gates = StartupLayout.GateScreens(new VersionCheck());
                gates[index].SetActive(true);
                return Node("Gates", gates).Fill();
            });
        }

        yield return Screen("no-internet", _ => Node("Page", Zelvo.Game.Toolkit.Styled.PageBackground()).Fill(),
                _ => InternetConnectionDialogUI.Instance!.Show())
            .With("trying", d =>
            {
                d.Host.IsReachable = false;
                d.Click(d.FindNamed("TryAgain"));
                d.Seconds(0.5);
            }, waiting: true);
        SignInController? signIn = null;
        // Picking a language there restarts the game in it, which a screen drawn alone cannot show: the sign-in's
        // journeys play that.
        yield return Screen("sign-in", _ => SignInLayout.Build(new LoadingInitialDataHandler(), out signIn),
            _ => signIn!.ShowLogin(() => { }));
        yield return Screen("register", _ => SignInLayout.Build(new LoadingInitialDataHandler(), out signIn),
            _ => signIn!.ShowLogin(null));
        yield return Screen("forgot-password", _ => SignInLayout.Build(new LoadingInitialDataHandler(), out signIn),
            d =>
            {
                signIn!.ShowLogin(() => { });
                d.Frames();
                d.Click(d.FindNamed("Forgot"));
            });
        DeveloperOptionsPanel? developer = null;
        yield return Screen("developer-options", _ => DeveloperOptionsLayout.Build(out developer), _ =>
        {
            developer!.Panel!.SetActive(true);
            developer.RefreshAll();
        });
        Node? page = null;
        yield return Screen("settings-game", _ => page = SettingsLayout.Build(null, out SettingsController _));
        yield return Screen("settings-account", _ => page = SettingsLayout.Build(null, out SettingsController _), _ => SettingsLayout.Select(page!, 2));

        // The details as the server's reply would fill them, without asking any server.
        yield return Screen("settings-details", _ => page = SettingsLayout.Build(null, out SettingsController _), _ =>
        {
            SettingsLayout.Show(page!, 1);
            page!.FindDeep("Details Panel")!.Require<SettingsInfoView>().OnObjectChange(new SettingsData.SettingsInfo
            {
                name = "Sara",
                family = "Rahimi",
                sex = 1,
                birthday = 642_000_000,
                cellphone = "0912 000 0000",
                country = "Iran",
                address = "Harbour Road 12",
            });
        });
    }

    /// <summary>
    /// The player picks the next language in the sign-in form's list (English, Farsi, Arabic, English), which turns the
    /// page in place: it must look as the page built in that language does.
    /// </summary>
    /// <summary>
    /// A screen over a started core that cannot reach any server and a signed-in manager, so that nothing of the
    /// screen goes out to the network.
    /// </summary>
    private static GalleryScreen Screen(string name, Func<EngineContext, Node> build, Action<EngineDriver>? then = null) =>
        new(name, language =>
        {
            Languages.Apply(language);
            ClientCore.Reset();
            var driver = new EngineDriver(engine =>
            {
                ClientCore.Start(engine, new ClientConfig { Server = new GameServerInfo { LocalServerAddress = "http://127.0.0.1:9/" } });

                // Before the build, so that the pages shown at once read the language they are drawn in.
                UserSettings.Instance.Language = language.ToString();
                return Node("Main", new InstanceManager(), build(engine),
                    Node("Dialogs", Node("Holder").Fill()).Tagged(DialogBoxUI.HostTag).Fill()).Fill();
            });
            InstanceManager.Instance!.me = new User { id = 7006, teamname = "Red Lions" };
            DialogBoxUI.FindScene = () => driver.Scene;
            driver.Frames();
            then?.Invoke(driver);

            // Long enough for the panels' fade-in to end.
            driver.Seconds(1);
            return driver;
        });
}
