using Zelvo.Engine.Scenes;

namespace Zelvo.Engine.Controls;

/// <summary>
/// Fields that go together, with their main button: Tab goes round the fields below this node and no others, and
/// Enter in any one-line field clicks the button, as the player would, while it is shown and usable. Several-line
/// fields keep Enter for their line breaks (Ctrl+Enter submits). A form without a button only keeps Tab among its fields.
/// </summary>
public sealed class Form : Component
{
    /// <summary>The form's main button (its node, which takes the click).</summary>
    public Node? Submit { get; set; }

    /// <summary>Clicks the main button; false when it is hidden, disabled or gone.</summary>
    public bool Send()
    {
        if (Submit is not { IsAlive: true, ActiveInHierarchy: true } button || button.Get<Selectable>() is { IsInteractable: false })
            return false;
        Engine.Pointer.SendClick(button);
        return true;
    }
}
