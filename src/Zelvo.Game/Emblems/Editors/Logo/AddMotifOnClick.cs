/*
 * Turns a palette click into a new motif: Awake wires the button, and Add builds a picture in the
 * canvas's motif container, copies this item's look to it and registers it.
 */
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Logos;

namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>A motif of the palette: a click adds it at the centre of the logo, on top.</summary>
public sealed class AddMotifOnClick : Component
{
    public Func<Node>? MotifPrefab;
    public Button? button;

    protected override void Awake()
    {
        button ??= Get<Button>() ?? Node.AddComponent(new Button());
        button.OnClick.Wire(Add);
    }

    public void Add()
    {
        var canvas = LogoMaker.Instance;
        // ItemDraggable.CreateClone destroys this component on a dropped ghost, so a click that
        // still reaches it must add nothing.
        if (!IsAlive || canvas?.MotifsContainer == null || Get<Image>() is not { } mine)
            return;
        var picture = Scene.Instantiate(MotifPrefab ?? canvas.MotifPrefab ?? LogoCanvasLayout.BuildMotif, canvas.MotifsContainer);
        if (picture.Get<Image>() is { } image)
        {
            image.Picture = mine.Picture;
            image.Color = Selectable.RestingColor(mine);
        }

        canvas.AddMotifToContainer(picture);
    }
}
