using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.SignIn;

/// <summary>The "forgot password" link: it arms and opens the popup.</summary>
public sealed class ForgotPassUI : Component
{
    public ForgotPassPop? forgotPass;

    public void OnClick() => forgotPass?.Show(ForgotPassPop.RequestNewPassword);
}
