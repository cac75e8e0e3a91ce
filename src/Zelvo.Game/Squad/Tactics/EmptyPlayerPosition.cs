using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Squad.Tactics;

/// <summary>The drop marker of an empty slot: a player's outline while a badge hovers it, its own sprite otherwise.</summary>
public sealed class EmptyPlayerPosition : Component
{
    public const string HoverSprite = "EmptyPlayer";
    public Image? Target;

    /// <summary>The sprite the marker had when it woke; none draws nothing.</summary>
    public string mySpriteName = "";

    public string SpriteName { get; private set; } = "";

    private Picture? hover;

    protected override void Awake()
    {
        // Read now, so that the first badge carried over the slot does not wait for the outline's file.
        hover = TacticArt.Sprite(Engine.Assets, HoverSprite);
        Show(mySpriteName);
    }

    public void OnDragOver(object? dragged) => Show(HoverSprite);

    public void OnDragOut(object? dragged) => Show(mySpriteName);

    private void Show(string sprite)
    {
        SpriteName = sprite;
        if (Target == null)
            return;
        Target.Picture = sprite.Length == 0 ? null : sprite == HoverSprite ? hover : TacticArt.Sprite(Engine.Assets, sprite);
        Target.Node.SetActive(sprite.Length > 0);
    }
}
