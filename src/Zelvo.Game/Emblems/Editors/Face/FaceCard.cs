using System.Numerics;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Faces;

namespace Zelvo.Game.Emblems.Editors.Face;

/// <summary>One part choice of the face editor's grid; a click puts the part on the face and lights only this card.</summary>
public sealed class FaceCard : Component
{
    public Box? frame;
    public Image? part;
    public Node? noneMark;
    public float MaxSize = 60;
    public Color SelectedColor = new(0.31f, 0.78f, 0.47f, 1);
    public Color DeselectedColor = new(1, 1, 1, 0.12f);
    public FacePart.Type type;
    public int ID;
    public FaceMaker? faceMaker;

    protected override void Awake() => (Get<Button>() ?? Node.AddComponent(new Button())).OnClick.Wire(OnSelect);

    public void Init(FacePart.Type type, int id, Picture? thumbnailTexture, FaceMaker? faceMaker, Color color)
    {
        Log.Info(type + " : " + (faceMaker?.state[type] ?? 0) + "  id: " + id, "log");
        this.faceMaker = faceMaker;
        this.type = type;
        ID = id;
        SetFrame(faceMaker != null && id == faceMaker.state[type]);
        if (part != null)
            part.Color = color;
        noneMark?.SetActive(id < 0);
        SetTumbnailTexture(thumbnailTexture);
    }

    /// <summary>The picture keeps its proportions with its longer side at most <see cref="MaxSize"/>.</summary>
    public void SetTumbnailTexture(Picture? thumbnailTexture)
    {
        if (part == null)
            return;
        part.Picture = thumbnailTexture;
        part.Enabled = thumbnailTexture != null;
        if (thumbnailTexture == null)
            return;
        var (w, h) = (thumbnailTexture.Size.Width, thumbnailTexture.Size.Height);
        part.Node.SizeDelta = w < h ? new Vector2(MaxSize * w / h, MaxSize) : new Vector2(MaxSize, MaxSize * h / w);
    }

    /// <summary>Every other card of the grid is unlit, so one card only ever looks chosen.</summary>
    public void OnSelect()
    {
        if (faceMaker == null || ID == faceMaker.state[type])
            return;
        foreach (var other in Node.Parent?.Children ?? [])
            other.Get<FaceCard>()?.SetFrame(other == Node);
        faceMaker.state[type] = ID;
        faceMaker.MakeFace();
    }

    private void SetFrame(bool selected)
    {
        if (frame != null)
            frame.BorderColor = selected ? SelectedColor : DeselectedColor;
    }
}
