namespace Zelvo.Game.Shell.Startup;

/// <summary>The tutorial driver as the start-up chain uses it.</summary>
public interface ITutorialAgent
{
    /// <summary>Starts the tutorial's own request; start-up does not wait for it.</summary>
    void Init();
}
