using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Toolkit.Dialogs;
using Zelvo.Testing;

namespace Zelvo.Game.Tests.Club.Journeys;

/// <summary>The steps the club's journeys share: the page paths, the home page and a dialog's OK.</summary>
internal static class ClubJourney
{
    public const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    public static void Ok(GameDriver game)
    {
        game.Until(() => DialogBoxUI.IsShown, 30, "a dialog");
        game.Click(DialogBoxUI.Instance!.Node.FindDeep("Ok")!);
        game.Run(0.2);
    }

    public static void Home(GameDriver game) =>
        game.Until(() => ManagerController.Instance?.Data?.userProfile?.User?.id is { } id && id == game.State?.me?.id, 30, "the home page");
}
