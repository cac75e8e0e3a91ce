namespace Zelvo.Game.Shell.Menu;

/// <summary>The part of the tutorial driver the side menu calls once a user is known.</summary>
public interface IMilestoneTutorial
{
    void TryAdvanceMilestoneTutorial();
}
