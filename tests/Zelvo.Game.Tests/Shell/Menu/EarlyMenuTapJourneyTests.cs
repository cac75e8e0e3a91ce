using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;
using Zelvo.Tests.Game.Toolkit;

namespace Zelvo.Tests.Game.Shell.Menu;

/// <summary>A manager who taps a menu entry while the office is still coming in sees the chosen page alone.</summary>
[Collection(ToolkitStatics.Name)]
public class EarlyMenuTapJourneyTests
{
    private const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages;

    private static string Shown(GameDriver game) =>
        string.Join(" ", game.Find(Pages).Children.Where(p => p.ActiveSelf).Select(p => p.Name));

    [Theory]
    [InlineData(MenuEntry.Employee, 0)]
    [InlineData(MenuEntry.Employee, 30)]
    [InlineData(MenuEntry.Tactic, 0)]
    public void ATapBeforeTheOfficeHasComeInLeavesOnlyTheChosenPage(string entry, int frames)
    {
        using var game = new GameDriver();
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        game.Driver.Frames(frames);
        Assert.True(Zelvo.Game.Shell.Framework.LoadingController.Instance?.isLoading, "the office is still coming in");

        game.OpenMenu(entry);
        game.Run(4);
        Assert.Equal(entry, Shown(game));

        // The office comes back whole when asked for again.
        game.OpenMenu(MenuEntry.Manager);
        game.Until(() => Shown(game) == MenuEntry.Manager && Zelvo.Game.Shell.Framework.LoadingController.Instance?.isLoading == false, 20, "the office again");
    }
}
