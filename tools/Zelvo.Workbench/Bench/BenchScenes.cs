using System.Numerics;
using Zelvo.Core.Api.Matches;
using Zelvo.Core.State;
using Zelvo.Engine.Animation;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Home;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Menu;
using Zelvo.Game.Squad.Tactics;
using Zelvo.LocalServer.Hosting;
using Zelvo.Testing;

namespace Zelvo.Workbench.Bench;

/// <summary>The busy moments the frame benchmark measures, and the tour of pages the memory benchmark repeats.</summary>
public static class BenchScenes
{
    public const string Pages = ShellLayers.ContentPath + "/" + ShellLayers.Pages + "/";

    /// <summary>The pages of the side menu that a tour visits: every entry that opens a page of its own.</summary>
    public static readonly string[] Tour = LongGame.Tour;

    /// <summary>The demo manager signed in, with his next match a minute away on a clock the bench moves.</summary>
    public static GameDriver SignedIn() => LongGame.SignedIn(offers: false);

    /// <summary>A badge lifted off the bench and carried round the board, one pointer move a frame.</summary>
    public static void TacticsDrag(GameDriver game, FrameMeter meter, int frames)
    {
        game.OpenMenu(MenuEntry.Tactic);
        var page = game.Find(Pages + MenuEntry.Tactic);
        var board = page.Get<PlayerTacticsUI>()!;
        game.Until(() => board.PlayersPosition.Any(s => s?.playerId != null), 30, "the squad on the board");
        game.Run(0.5);
        var bench = page.FindDeep("Bench1")!;
        var pointer = game.Driver.Engine.Pointer;
        var start = EngineDriver.Center(bench.GetChild(1));
        pointer.Move(start);
        pointer.Down(start);
        game.Run(0.3);
        var middle = EngineDriver.Center(page.FindDeep("Cell2_2") ?? bench);
        meter.Frames(30, measure: false);
        for (var i = 0; i < frames; i++)
        {
            var angle = i * MathF.Tau / 90;
            pointer.Move(middle + new Vector2(MathF.Cos(angle) * 160, MathF.Sin(angle) * 110));
            meter.Frame();
        }

        pointer.Move(start);
        pointer.Up(start);
        game.Run(0.5);
    }

    /// <summary>The auction list wheeled down and up again, a notch a frame.</summary>
    public static void ScrollAuctions(GameDriver game, FrameMeter meter, int frames)
    {
        game.OpenMenu(MenuEntry.Transfer);
        var page = game.Find(Pages + MenuEntry.Transfer);
        var table = page.FindDeep("AuctionTable")!;
        game.Until(() => table.SelfAndDescendants().Count(n => n.ActiveInHierarchy && n.Get<Zelvo.Game.Market.Auctions.AuctionPlayerRow>()?.Auction != null) > 5, 30, "the auctions");
        game.Run(0.5);
        var view = table.GetInChildren<ScrollView>() ?? table.GetInParents<ScrollView>()!;
        var pointer = game.Driver.Engine.Pointer;
        var at = EngineDriver.Center(view.Node);
        pointer.Move(at);
        meter.Frames(30, measure: false);
        for (var i = 0; i < frames; i++)
        {
            pointer.Wheel(at, new Vector2(0, i % 80 < 40 ? -1 : 1));
            meter.Frame();
        }
    }

    /// <summary>The manager's coming match watched live until a clip plays, then measured while clips play.</summary>
    public static void MatchClip(GameDriver game, FrameMeter meter, int frames)
    {
        var page = LongGame.OpenTheComingMatchLive(game);
        bool Playing() => page.SelfAndDescendants().Any(n => n.Get<ClipPlayer>() is { IsPlaying: true } && n.ActiveInHierarchy);
        for (var i = 0; i < 120 && !Playing(); i++)
            Play(game, 2);
        if (!Playing())
            throw new InvalidOperationException("No clip played in the first minutes of the match.");
        meter.Frames(10, measure: false);
        // Between clips the match runs on unmeasured, its server clock in step, for at most ten minutes of play.
        var measured = 0;
        for (var frame = 0; measured < frames && frame < 36000; frame++)
        {
            var playing = Playing();
            meter.Frame(measure: playing);
            game.Server.Clock.Advance(TimeSpan.FromSeconds(EngineDriver.FrameSeconds));
            if (playing)
                measured++;
        }
    }

    /// <summary>Runs the game and the server's clock on together, a few seconds at a time.</summary>
    public static void Play(GameDriver game, double seconds)
    {
        for (var left = seconds; left > 0; left -= 2)
        {
            var step = Math.Min(2, left);
            game.Run(step);
            game.Server.Clock.Advance(TimeSpan.FromSeconds(step));
        }
    }
}
