using Zelvo.Testing;

namespace Zelvo.Tests.Game.Acceptance.Club;

/// <summary>The local server's demo manager at home: his club has every menu area open.</summary>
internal static class Demo
{
    public static GameDriver AtHome(Action<GameDriver>? before = null)
    {
        var game = new GameDriver(language: "English", allowErrors: true);
        before?.Invoke(game);
        game.PassStartUp();
        game.SignInAsDemo();
        game.PassStartUp();
        game.Until(() => game.IsShown(Played.Home) && Played.HomeFilled(game), 30, "the demo manager's home page");
        game.Run(1);
        return game;
    }

    /// <summary>The demo manager at home with the best transfer manager, so that the market lets him search and sell.</summary>
    public static GameDriver AtHomeWithTransferManager() => AtHome(g => g.Server.Change(w =>
        w.ClubOf(w.Managers.Single(m => m.UserName == g.Server.Settings.DemoUserName)).Staff["transfermanager"] = "G"));

    /// <summary>The demo manager in the local server's world.</summary>
    public static Zelvo.LocalServer.World.Manager Manager(GameDriver game, Zelvo.LocalServer.World.WorldState world) =>
        world.FindManager(game.State!.me!.id)!;
}
