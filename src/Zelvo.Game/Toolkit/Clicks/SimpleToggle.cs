using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Clicks;

/// <summary>Shows one node of a list and hides the others.</summary>
public sealed class SimpleToggle : Component
{
    public Node?[]? Objects;
    public bool DeActiveAllOnClick = true;

    /// <summary>Shows node <paramref name="id"/> (modulo the count) only; a negative id hides all.</summary>
    public void Activate(int id)
    {
        if (Objects == null || Objects.Length == 0)
            return;
        var shown = id < 0 ? -1 : id % Objects.Length;
        for (var i = 0; i < Objects.Length; i++)
            Objects[i]?.SetActive(i == shown);
    }

    public void OnClick()
    {
        if (!DeActiveAllOnClick || Objects == null)
            return;
        foreach (var o in Objects)
            o?.SetActive(false);
    }
}
