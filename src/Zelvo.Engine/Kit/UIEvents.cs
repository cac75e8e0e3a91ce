using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Kit;

/// <summary>Sends kit notices from code.</summary>
public static class UIEvents
{
    /// <summary>Clicks a node as the player would: buttons, toggles and tap areas all answer, each once.</summary>
    public static void SendClick(Node node) => node.Scene?.Engine.Pointer.SendClick(node);
}
