/*
 * Drives the tutorial through the game's own controls, so a test passes only where a player could.
 * PlayUntil polls its goal and calls Follow between checks; Follow handles a dialog first, then a
 * hint, then the lifted node, and hands the board to Substitute. The tutorial's state is read from
 * TutorialManager.Instance, which is looked up afresh on each access.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell;
using Zelvo.Game.Shell.Framework;
using Zelvo.Game.Squad.Tactics;
using Zelvo.Game.Tutorial;

namespace Zelvo.Testing;

/// <summary>Plays the tutorial as a new player does: only what it points at, one step at a time.</summary>
public static class TutorialPlayer
{
    public const string Layer = "/" + ShellLayers.Root + "/" + ShellLayers.Canvas + "/" + ShellLayers.Tutorial;
    public const string Dialog = Layer + "/" + TutorialLayout.Dialog;
    public const string Ok = Dialog + "/Card/Buttons/OK";
    public const string Input = Dialog + "/Card/Input";
    public const string HintOk = Layer + "/" + TutorialLayout.Hint + "/Body/OK";

    public static TutorialManager Tutor => TutorialManager.Instance ?? throw new InvalidOperationException("No tutorial driver.");

    /// <summary>
    /// Gives -1 while there is no manager or no tutorial data, where Tutor would throw.
    /// </summary>
    public static int Stage => TutorialManager.Instance?.TutData?.stage ?? -1;

    /// <summary>Does the one thing the tutorial asks for now; false when it asks for nothing.</summary>
    public static bool Follow(GameDriver game, string clubName)
    {
        if (game.IsShown(Dialog))
        {
            // Types only when the field differs from the club name, so a repeated call goes
            // straight to OK.
            if (game.IsShown(Input) && game.Find(Input).GetInChildren<TextInput>()!.Text != clubName)
                game.Type(Input, clubName);
            game.Click(Ok);
            return true;
        }

        if (game.IsShown(HintOk))
        {
            game.Click(HintOk);
            return true;
        }

        if (Tutor.TutHigh?.Lifted is not { } lifted)
            return false;
        if (lifted.Name == "Board")
        {
            Substitute(game, lifted);
            return true;
        }

        // Returning false without clicking leaves the step for a later poll, when the node may be
        // hittable.
        if (!game.Driver.IsHittable(lifted))
            return false;
        game.Click(lifted);
        return true;
    }

    /// <summary>Holds the tired player's badge and drops it on the marked substitute, or on the bench slot chosen.</summary>
    public static void Substitute(GameDriver game, Node board, Func<TacticFieldPlayer, bool>? onto = null)
    {
        var badges = board.GetAllInChildren<TacticFieldPlayer>();
        var from = badges.First(b => b.User != null && b.FieldPostion is { X: 6, Y: 5 });
        var marked = board.Root.GetAllInChildren<TacticController>(includeInactive: true).FirstOrDefault()?.GetSubPlayerForTutorial();
        // DropAllowed must accept the slot in both cases; onto, when given, replaces the
        // comparison with the marked player's id.
        var to = badges.First(b => TutorialStage.DropAllowed?.Invoke(b.Node) == true && (onto?.Invoke(b) ?? b.User?.id == marked?.id));
        game.Driver.Drag(EngineDriver.Center(from.Node), EngineDriver.Center(to.Node), 20);
        game.Run(0.2);
    }

    public static void PlayUntil(GameDriver game, string clubName, Func<bool> done, double seconds = 240) =>
        game.Until(() =>
        {
            // Checked before acting as well as after, so a goal already met causes no further
            // click.
            if (done())
                return true;
            Follow(game, clubName);
            return done();
        }, seconds, "the tutorial to reach its goal");
}
