using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Clicks;

/// <summary>Raises its event with a stored text, so one handler can serve many buttons (help topics by key).</summary>
public sealed class SimpleButton : Component
{
    public ControlEvent<string> OnClickEvent { get; } = new();
    public string name = "";

    public void SetAction(string text) => name = text;

    public void OnClick() => OnClickEvent.Invoke(name);
}
