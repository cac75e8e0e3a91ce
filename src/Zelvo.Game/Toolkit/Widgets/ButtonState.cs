using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Widgets;

/// <summary>Whether a toggle used as a button takes clicks; a disabled one shows its cover.</summary>
public sealed class ButtonState : Component
{
    public Node? Disabler;
    private Toggle? _toggle;
    private bool _isEnable = true;

    protected override void Awake() => _toggle = Node.Get<Toggle>();

    public bool Enable
    {
        get => _isEnable;
        set
        {
            _isEnable = value;
            var toggle = _toggle ?? throw new InvalidOperationException(Node.Path + " has no toggle for its button state.");
            toggle.Interactable = value;
            Disabler?.SetActive(!value);
        }
    }
}
