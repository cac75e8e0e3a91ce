using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>A toggle of the editor that sets one of its modes when switched on.</summary>
public abstract class StateButton<TState> : Component
    where TState : struct, Enum
{
    public TState state;

    public Toggle? Toggle => Get<Toggle>();

    protected abstract void Apply(LogoEditor editor, TState state);

    protected override void Awake() => Toggle?.OnValueChanged.Wire(on =>
    {
        if (on && LogoEditor.Instance is { } editor)
            Apply(editor, state);
    });
}
