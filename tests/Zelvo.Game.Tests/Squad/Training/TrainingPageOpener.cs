using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;

namespace Zelvo.Tests.Game.Squad.Training;

/// <summary>Opens the training screen from the side menu once the office stands, and waits for its data.</summary>
internal static class TrainingPageOpener
{
    public const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    public static Node Open(GameDriver game)
    {
        game.Until(() => game.IsShown(Pages + Zelvo.Game.Home.HomeLayout.PageName), 30, "the home page");
        game.Run(1.5);
        game.OpenMenu(MenuEntry.Training);
        var training = game.Find(Pages + MenuEntry.Training);
        game.Until(() => !training.Get<BaseController>()!.isNull && LoadingController.Instance is not { Node.ActiveSelf: true }, 30, "the training screen's data");
        game.Run(0.5);
        return training;
    }
}
