using Zelvo.Engine.Controls;

namespace Zelvo.Engine.Kit;

/// <summary>
/// The kit's button: the engine's button whose click also runs the kit's callback list. The list is wired to the
/// click event once, so a click runs each callback once whether it came from the pointer or from code.
/// </summary>
public class UIButton : Button
{
    public List<Action> onClick { get; } = [];

    public UIButton() => OnClick.Wire(() =>
    {
        foreach (var call in onClick.ToArray())
            call();
    });

    public bool isEnabled { get => Interactable; set => Interactable = value; }
}
