/*
 * Leads a running game from its home page to an open player panel by clicks, waiting for each
 * screen or its data before touching the next. It returns the controller of the panel that is then
 * showing.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Squad.PlayerInfo;
using Zelvo.Game.Squad.Training;
using Zelvo.Testing;

namespace Zelvo.Tests.Game.Squad.PlayerInfo;

/// <summary>The journeys' way to a player's panel: Training, Personal, his row, Info.</summary>
public static class PanelFromTraining
{
    private const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    public static PlayerInfoController Open(GameDriver game, Func<UserPlayer, bool>? which = null)
    {
        game.Until(() => game.IsShown(Pages + Zelvo.Game.Home.HomeLayout.PageName), 30, "the home page");
        game.Run(1.5);
        game.OpenMenu(MenuEntry.Training);
        var training = game.Find(Pages + MenuEntry.Training);
        game.Until(() => !training.Get<Zelvo.Game.Shell.Framework.BaseController>()!.isNull, 30, "the training screen's data");
        game.Run(0.5);
        game.Click(training.FindDeep("Tab TrainPersonal")!);
        var page = training.FindDeep("PersonalPage")!;
        game.Run(0.5);
        // With a filter, a row that has no player data is passed over; without one, the first row
        // is taken as it is. First throws if no row fits.
        game.Click(page.GetAllInChildren<PersonalTrainingTableRow>().First(r => which == null || (r.PlayerData is { } p && which(p))).Node);
        game.Run(0.3);
        game.Click(page.FindDeep("Info")!);
        // Hidden panels are searched too, so Single insists that exactly one is active.
        return game.Scene.Root.GetAllInChildren<PlayerInfoController>(true).Single(p => p.Node.ActiveInHierarchy);
    }
}
