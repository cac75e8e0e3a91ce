using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>A view of one kind of the panel's data: told while it is shown, repainted in <see cref="OnObjectChange"/>.</summary>
public abstract class PlayerInfoView<T> : Component
{
    public PlayerInfoController? Controller;

    protected override void OnShown() => Controller?.Register(typeof(T), Receive);

    protected override void OnHidden() => Controller?.Unregister(typeof(T), Receive);

    public abstract void OnObjectChange(T data);

    private void Receive(object? data)
    {
        if (data is T typed)
            OnObjectChange(typed);
    }
}
