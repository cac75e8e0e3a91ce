using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>What the colour fade needs of a toggle: its state, its node and its change notice.</summary>
public interface IToggle
{
    Node Node { get; }

    /// <summary>Setting it to a new value raises the change notice.</summary>
    bool isOn { get; set; }

    void AddValueChangedListener(Action<bool> listener);
}
