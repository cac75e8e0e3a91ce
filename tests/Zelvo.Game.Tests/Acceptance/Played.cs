using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell;
using Zelvo.Testing;

namespace Zelvo.Tests.Game.Acceptance;

/// <summary>What these checks read off the screen, found as a player finds it: by the names of the nodes on show.</summary>
internal static class Played
{
    public const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";
    public const string Home = Pages + "Manager";
    public const string MenuItems = ShellLayers.SideMenuItemsPath + "/";
    public const string LiveEntry = MenuItems + "Panel OnlineGame";
    public const string Dialogs = "/" + ShellLayers.Root + "/" + ShellLayers.Canvas + "/Dialogs";

    public static GameDriver AtHome(Action<GameDriver>? before = null, bool allowErrors = true)
    {
        var game = new GameDriver(language: "English", allowErrors: allowErrors);
        before?.Invoke(game);
        game.PassStartUp();
        game.Until(() => game.IsShown(Home), 30, "the home page");
        game.Run(1.5);
        return game;
    }

    /// <summary>The training page, opened from the side menu and let settle.</summary>
    public static Node OpenTraining(GameDriver game)
    {
        game.OpenMenu("Panel Training");
        var training = game.Find(Pages + "Panel Training");
        game.Run(2);
        return training;
    }

    /// <summary>The extra-time purchase popup of the training page, and its diamond OK button.</summary>
    public static Node ExtraTimePopup(Node training) => training.FindDeep("ExtraTimeController")!;

    public static Node ExtraTimeBuy(Node training) => ExtraTimePopup(training).FindDeep("BuyGemButton")!;

    public static string Text(Node node) => node.Get<Label>()?.Text ?? node.GetInChildren<Label>()!.Text;

    /// <summary>Every text a player can see under the node.</summary>
    public static IEnumerable<string> Shown(Node node) =>
        node.SelfAndDescendants().Where(n => n.ActiveInHierarchy && n.Get<Label>() is { Text.Length: > 0 }).Select(n => n.Get<Label>()!.Text);

    /// <summary>The texts of the dialogs on show over everything.</summary>
    public static List<string> DialogTexts(GameDriver game) => game.TryFind(Dialogs) is { } d ? Shown(d).ToList() : [];

    public static bool HomeFilled(GameDriver game) =>
        game.TryFind(Home) is { } home && home.FindDeep("DayOfSeason") is { ActiveInHierarchy: true } day && Text(day).Length > 0;

    public static bool Busy(Node button) => button.Get<Zelvo.Game.Toolkit.Loading.LoadingButtonView>()!.isLoading;

    public static Toggle Toggle(Node node) => node.Get<Toggle>()!;
}
