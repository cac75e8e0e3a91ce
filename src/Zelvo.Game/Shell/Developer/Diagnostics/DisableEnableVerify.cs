using Zelvo.Core.Helpers;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Developer.Diagnostics;

/// <summary>Logs, with the call stack, every time its node is shown or hidden: for finding who switches it.</summary>
public sealed class DisableEnableVerify : Component
{
    protected override void OnShown() => Log.Info("object enabled:" + Environment.StackTrace, "checkObj");

    protected override void OnHidden() => Log.Info("object disabled:" + Environment.StackTrace, "checkObj");
}
