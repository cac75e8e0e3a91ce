using Zelvo.Core.Storage;

namespace Zelvo.Game.Shell.Menu;

/// <summary>The part of the tutorial driver the side menu calls once a user is known.</summary>
public interface IMilestoneTutorial
{
    /// <summary>The progress read at the latest sign-in; none before the first.</summary>
    TutorialData? Record { get; }

    void TryAdvanceMilestoneTutorial();
}
