namespace Zelvo.Game.Shell.Startup;

/// <summary>The tutorial driver as the start-up chain and the sign-in panel use it.</summary>
public interface ITutorialAgent
{
    /// <summary>Starts the tutorial's own request; start-up does not wait for it.</summary>
    void Init();

    /// <summary>Drops the loaded progress of the account that signed out, so that none of it is saved again.</summary>
    void Forget();
}
