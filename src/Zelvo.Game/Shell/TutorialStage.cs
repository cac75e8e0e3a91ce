using Zelvo.Core.State;

namespace Zelvo.Game.Shell;

/// <summary>
/// The first-time tutorial's stage, which gates the bank, search and bell. Until the tutorial driver sets its own
/// source, the signed-in user's stored tutorial step stands for it (0 without a user).
/// </summary>
public static class TutorialStage
{
    /// <summary>From this stage on the top bar's bank, search and bell work.</summary>
    public const int TopBarOpens = 9;

    public static Func<int> Source { get; set; } = FromUser;

    public static int Current => Source();

    public static int FromUser() => InstanceManager.Instance?.me?.tutorial_step ?? 0;
}
