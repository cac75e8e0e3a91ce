/*
 * Rebuilds the card grid for one face-part type and passes the button clicks on to the face
 * canvas. UpdateGrid records the type in lastType, clears the old cards and adds one per available
 * part; the colour, size and height buttons then act on that same lastType. Each card changes the
 * canvas by itself when clicked, so no selection is kept here.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Faces;

namespace Zelvo.Game.Emblems.Editors.Face;

/// <summary>
/// The face editor's controls: a grid of part cards for one part type, and the colour, size, height and random
/// buttons, all acting on the face canvas it is wired to. The face itself lives in the canvas.
/// </summary>
public sealed class FaceEditor : Component
{
    public FaceDB? faceDB;
    public FaceMaker? faceMaker;
    public Node? grid;
    public Func<Node>? FaceCardPrefab;
    public FacePart.Type lastType = FacePart.Type.Head;

    protected override void Start() => UpdateGrid(lastType);

    public void UpdateGrid(FacePart.Type type)
    {
        faceDB ??= faceMaker?.faceDB;
        // Set before the early returns, so the buttons follow the new type even when no grid can
        // be drawn.
        lastType = type;
        if (grid == null || faceDB == null)
            return;
        // Loops over a copy because destroying a card takes it out of the grid's children.
        foreach (var card in grid.Children.ToList())
            Node.Scene?.DestroyNow(card);
        var collection = faceDB.GetCollection(type);
        if (collection == null)
            return;
        // The id -1 stands for wearing no part of this type, and the card shows its none mark for
        // it.
        if (collection.CanBeNone)
            AddCardToGrid(-1, type, null, Color.White);
        var parts = collection.parts ?? [];
        for (var i = 0; i < parts.Length; i++)
        {
            // An empty slot gets no card but still uses up its index, so with slot 1 empty the ids
            // run 0, 2, 3 and still match the collection.
            if (parts[i] is not { } part)
                continue;
            // Pictures in a texture array have one version per colour, so they stay untinted.
            // Otherwise the thumbnail takes the part's first colour, or the first base colour when
            // the part has none or the collection follows the skin tone.
            var tint = part.HasTextureArray ? Color.White
                : part.HasColor && !collection.UseBaseColorIndex ? part.Colors![0]
                : faceDB.BaseColors.FirstOrDefault(Color.White);
            AddCardToGrid(i, type, part.texture ?? part.FronTexture, tint);
        }

        grid.MarkLayoutDirty();
    }

    public FaceCard? AddCardToGrid(int id, FacePart.Type type, Picture? thumbnailTexture, Color color)
    {
        if (grid == null || FaceCardPrefab == null || Node.Scene == null)
            return null;
        var node = Scene.Instantiate(FaceCardPrefab, grid);
        node.LocalScale = Vector3.One;
        var card = node.Get<FaceCard>() ?? node.AddComponent(new FaceCard());
        card.Init(type, id, thumbnailTexture, faceMaker, color);
        return card;
    }

    /// <summary>
    /// Redirects the buttons to another type without rebuilding the grid.
    /// </summary>
    public void UpdateSelectedPart(FacePart.Type type) => lastType = type;

    public void IncremantSelectedColor() => faceMaker?.IncremeantColor(lastType);

    public void IncremeantScale() => faceMaker?.IncremeantSize(lastType);

    public void DecreaseScale() => faceMaker?.DecreaseSize(lastType);

    public void IncremeantY() => faceMaker?.IncremeantY(lastType);

    public void DecreaseY() => faceMaker?.DecreaseY(lastType);

    public void OnRandomButton() => faceMaker?.MakeRandomFace(Engine.Host.Random);
}
