using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Account;

/// <summary>The hook after the initial data arrived.</summary>
public sealed class LoginPostProcess : Component
{
    public bool isInited;

    public void OnLoginSuccess() => isInited = true;
}
