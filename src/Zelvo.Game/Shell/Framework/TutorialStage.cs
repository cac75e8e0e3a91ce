namespace Zelvo.Game.Shell.Framework;

/// <summary>
/// The first-time tutorial's stage as the shell reads it. Until a tutorial driver is installed the stage counts as 0,
/// so whatever waits for the tutorial to be over keeps waiting.
/// </summary>
public static class TutorialStage
{
    /// <summary>The stage above which the first-time tutorial is over.</summary>
    public const int FirstTimeOver = 8;

    public static Func<int>? Source { get; set; }

    public static int Current => Source?.Invoke() ?? 0;

    public static bool IsFirstTimeOver => Current > FirstTimeOver;
}
