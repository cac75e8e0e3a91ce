using Zelvo.Engine.Scenes;

namespace Zelvo.Core.Localization;

/// <summary>Shows its object only while the language runs in one direction; it keeps listening while hidden.</summary>
public sealed class SetActiveOnLanguageDirection : Component
{
    public enum Direction
    {
        LTR = 0,
        RTL = 1,
    }

    public Direction SetActiveOn;

    protected override void Awake()
    {
        Texts.LanguageChanged += SetActive;
        SetActive();
    }

    public void SetActive() =>
        Node.SetActive(string.Equals(Texts.Get(Texts.DirectionKey)?.ToLowerInvariant(), SetActiveOn.ToString().ToLowerInvariant(), StringComparison.Ordinal));

    protected override void OnDestroyed() => Texts.LanguageChanged -= SetActive;
}
