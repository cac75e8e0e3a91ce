/*
 * Keeps the chosen part, colour, size step and height step of each face part type in state, and
 * turns that into pictures, tints, child order and positions on the images in links. A face comes
 * in through SetData or SetLayoutData, or is changed in place by the step, colour and random
 * methods. MakeFace then redraws it link by link through FixPart or HidePart. GetData and
 * GetLayoutData read the state back, not the images. Size and height also live in the
 * FacePartScaleYAgent on each image, so a step has to be written to both places.
 */
using Zelvo.Engine.Diagnostics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Platform;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;

namespace Zelvo.Game.Emblems.Faces;

/// <summary>
/// The face canvas: the chosen part per type, drawn into its images with colours, sizes and heights. The editor,
/// the player panel and the off-screen renderer all draw faces with it.
/// </summary>
public sealed partial class FaceMaker : Component
{
    private const string Tag = "FaceMaker";
    /// <summary>
    /// Methods that change the tone along with other state write this field and then call MakeFace
    /// once; going through the property would redraw before the rest is ready.
    /// </summary>
    private int baseColorIndex;

    public FaceDB? faceDB { get; set; }
    /// <summary>
    /// Number of frame children ahead of the depth slots; it has to match
    /// FaceCanvasLayout.LeadingChildren, or parts land among the background, loading picture and
    /// marks.
    /// </summary>
    public int BaseDepth { get; set; } = 3;
    public TypeToUITexture[] links { get; set; } = [];
    public State state { get; } = new();
    public Node? CaptureWidget { get; set; }
    public Node[] widgetsHiddenInCapture { get; set; } = [];
    public Image? faceLoading { get; set; }
    public Image? faceParent { get; set; }

    /// <summary>Where warnings go while the canvas is not in a scene (the off-screen renderer's copy).</summary>
    public Log? DetachedLog { get; set; }

    /// <summary>The skin tone, an index into the catalogue's base colours; setting it redraws the face.</summary>
    public int BaseColorIndex
    {
        get => baseColorIndex;
        set
        {
            baseColorIndex = value;
            MakeFace();
        }
    }

    /// <summary>
    /// With neither a scene nor a DetachedLog this is null, and messages are dropped.
    /// </summary>
    private Log? Log => Node?.Scene?.Engine.Log ?? DetachedLog;

    protected override void OnShown()
    {
        if (faceDB == null)
            return;
        ShowFaceLoading();
        MakeFace();
        HideFaceLoading();
    }

    /// <summary>Gives every part image an agent that remembers its rest position.</summary>
    public void AttachAgents()
    {
        // Must run while the images still stand where the layout put them: Ensure records the
        // position only when it first attaches an agent, and later moves are offsets from it.
        foreach (var link in links)
        {
            if (link.RefTexture != null)
                FacePartScaleYAgent.Ensure(link.RefTexture.Node);
            if (link.FrontTexture != null)
                FacePartScaleYAgent.Ensure(link.FrontTexture.Node);
        }
    }

    /// <summary>
    /// Redraws from state alone. A type never set reads as index 0, so a fresh canvas shows first
    /// parts, while a missing catalogue hides every link.
    /// </summary>
    public void MakeFace()
    {
        foreach (var link in links)
        {
            if (state[link.key] == -1)
                HidePart(link);
            else
                FixPart(link, faceDB?.GetCollection(link.key));
        }
    }

    public void HidePart(TypeToUITexture link)
    {
        link.RefTexture?.Node.SetActive(false);
        link.FrontTexture?.Node.SetActive(false);
    }

    public void FixPart(TypeToUITexture link, FaceDB.FacePartCollection? collection)
    {
        // A type the catalogue lacks is hidden silently; a collection without a parts array is
        // reported as an error below.
        if (collection == null || link.RefTexture is not { } main)
        {
            HidePart(link);
            return;
        }

        if (collection.parts == null)
        {
            Log?.Error(Tag, "parts is null");
            HidePart(link);
            return;
        }

        var cur = state.Entry(link.key);
        // The index may come from another catalogue or point at an empty entry, so it is checked
        // before use and the part hidden if nothing is there.
        if (cur.index < 0 || cur.index >= collection.parts.Length || collection.parts[cur.index] is not { } part)
        {
            HidePart(link);
            return;
        }

        // Child position is draw depth: with BaseDepth 3, a collection of depth 5 goes to child 8.
        // The layout fills unused depths with empty slots so that these numbers hold.
        main.Node.SiblingIndex = BaseDepth + collection.Depth;
        main.Node.SetActive(true);
        if (part.HasTextureArray)
        {
            // Each picture in the array already carries its colour, so the index picks a picture
            // and the tint stays white. The part's own colour index counts only if it has colours
            // and the collection does not follow the skin tone. For example, tone 5 with four
            // pictures wraps to picture 1.
            var k = part.HasColor && !collection.UseBaseColorIndex ? cur.ColorIndex : baseColorIndex;
            main.Picture = part.TextureArray![FaceDB.Mod(k, part.TextureArray.Length)];
            main.Color = Color.White;
        }
        else
        {
            main.Picture = part.texture;
            main.Color = Tint(part, collection, cur);
        }

        Place(main, part, cur);
        if (part.FronTexture != null && link.FrontTexture is { } front)
        {
            front.Node.SetActive(true);
            front.Picture = part.FronTexture;
            front.Node.SiblingIndex = BaseDepth + collection.FrontDepth;
            front.Color = Tint(part, collection, cur);
            Place(front, part, cur);
            // A part may consist of a front picture alone; the main node, switched on above, must
            // then go off again or it would draw without a picture.
            if (main.Picture == null)
                main.Node.SetActive(false);
        }
        else
        {
            link.FrontTexture?.Node.SetActive(false);
        }
    }

    /// <summary>
    /// The part's own colours come first, indexed by skin tone or by the chosen colour as the
    /// collection says. A part without colours takes the catalogue's skin tone, or white if there
    /// are none.
    /// </summary>
    private Color Tint(FacePart part, FaceDB.FacePartCollection collection, State.Current cur)
    {
        if (part.HasColor)
            return part.Colors![FaceDB.Mod(collection.UseBaseColorIndex ? baseColorIndex : cur.ColorIndex, part.Colors.Length)];
        var tones = faceDB?.BaseColors ?? [];
        return tones.Length > 0 ? tones[FaceDB.Mod(baseColorIndex, tones.Length)] : Color.White;
    }

    private static void Place(Image image, FacePart part, State.Current cur)
    {
        // The part's limits go in before UpdateUI reads them. They replace only steps 0 and 2;
        // step 1 remains offset 0 and scale 1, so a middle setting looks the same for any part.
        var agent = FacePartScaleYAgent.Ensure(image.Node).FillFromFacePart(part);
        agent.SelectedY = cur.YIndex;
        agent.SelectedScale = cur.ScaleIndex;
        agent.UpdateUI();
    }

    public void SetData(FaceData data)
    {
        foreach (var field in FaceData.Units)
        {
            var collection = faceDB?.GetCollection(field.Type);
            if (field.Get(data) is { } unit)
            {
                var index = faceDB?.GetPartIndexById(field.Type, unit.id) ?? -1;
                if (index < 0)
                {
                    Log?.Warning(Tag, $"Face part not found. type={field.Type} id={unit.id}");
                    // An unknown id becomes no part where the collection allows that, otherwise
                    // the first part, so a required type such as a head is not left out because of
                    // a stale id.
                    index = collection is { CanBeNone: true } ? -1 : 0;
                }

                state.Currents[field.Type] = new State.Current
                {
                    index = index,
                    ColorIndex = unit.ColorIndex,
                    ScaleIndex = unit.ScaleIndex,
                    YIndex = unit.YIndex,
                };
            }
            else
            {
                // The -1 has to be stored: a type without an entry would read as index 0 and show
                // its first part.
                state.Currents[field.Type] = new State.Current { index = -1 };
            }
        }

        baseColorIndex = data.faceColor;
        MakeFace();
        HideFaceLoading();
    }

    public FaceData GetData()
    {
        var data = new FaceData { faceColor = baseColorIndex };
        foreach (var field in FaceData.Units)
        {
            var index = state[field.Type];
            var parts = faceDB?.GetCollection(field.Type)?.parts;
            // Hidden types and indexes without a catalogue part are left out, which SetData later
            // reads as no part.
            if (index == -1 || parts == null || index >= parts.Length || parts[index] is not { } part)
                continue;
            var cur = state.Entry(field.Type);
            // The id is asked for with the colour index, since a part's id can depend on its
            // colour.
            field.Set(data, new FaceUnit { id = part.ID(cur.ColorIndex), ColorIndex = cur.ColorIndex, ScaleIndex = cur.ScaleIndex, YIndex = cur.YIndex });
        }

        return data;
    }

    /// <summary>A stored part the catalogue no longer has shows as an unknown id does here: the first part, or none where allowed.</summary>
    public void SetLayoutData(DynamicLogoLayout? layout) => SetData(FaceLayoutConverter.ToFaceData(layout, faceDB, Log, keepUnknownIds: true));

    public DynamicLogoLayout GetLayoutData() => FaceLayoutConverter.ToLayout(GetData());

    public void IncremeantColor(FacePart.Type type)
    {
        if (state[type] == -1 || faceDB?.GetCollection(type) is not { } collection)
            return;
        var cur = state.Entry(type);
        var part = collection.parts is { } ps && cur.index < ps.Length ? ps[cur.index] : null;
        if (collection.HasColor(part))
        {
            // Parts drawn from a picture array step through the pictures, others through their
            // colours; after the last comes the first, so with four entries 3 goes to 0.
            var n = part!.HasTextureArray ? part.TextureArray!.Length : part.Colors!.Length;
            cur.ColorIndex = FaceDB.Mod(cur.ColorIndex + 1, n);
        }
        else if (faceDB.BaseColors.Length > 0)
        {
            // A part without its own colour steps the shared skin tone, which recolours the other
            // parts that follow it too.
            baseColorIndex = FaceDB.Mod(baseColorIndex + 1, faceDB.BaseColors.Length);
        }

        MakeFace();
    }

    public void IncremeantSize(FacePart.Type type) => Step(type, a => a.IncremeantScale(), (c, v) => c.ScaleIndex = v);
    public void DecreaseSize(FacePart.Type type) => Step(type, a => a.DecreaseScale(), (c, v) => c.ScaleIndex = v);
    public void IncremeantY(FacePart.Type type) => Step(type, a => a.IncremeantY(), (c, v) => c.YIndex = v);
    public void DecreaseY(FacePart.Type type) => Step(type, a => a.DecreaseY(), (c, v) => c.YIndex = v);

    /// <summary>
    /// Steps the agent on each image, stores the returned step in state so that GetData and the
    /// next redraw keep it, and moves the image without a full MakeFace. The agent clamps to 0..2:
    /// size 1 grows to 2, and growing again leaves it at 2.
    /// </summary>
    private void Step(FacePart.Type type, Func<FacePartScaleYAgent, int> step, Action<State.Current, int> store)
    {
        if (state[type] == -1)
            return;
        var cur = state.Entry(type);
        var link = links.FirstOrDefault(l => l.key == type);
        foreach (var image in new[] { link?.RefTexture, link?.FrontTexture })
        {
            if (image == null)
                continue;
            var agent = FacePartScaleYAgent.Ensure(image.Node);
            store(cur, step(agent));
            agent.UpdateUI();
        }
    }

    /// <summary>A random face without a hat; sizes and heights stay as they are.</summary>
    public void MakeRandomFace(IRandom random)
    {
        foreach (var link in links)
        {
            var collection = faceDB?.GetCollection(link.key);
            var cur = state.Entry(link.key);
            var count = collection?.parts?.Length ?? 0;
            // The hat is ruled out before any dice are used. For other optional types a
            // NoneProbability of 0.3 means a draw of 0.2 leaves the part out and 0.5 goes on to
            // pick one.
            if (link.key == FacePart.Type.Hat)
                cur.index = -1;
            else if (collection is { CanBeNone: true } && random.NextDouble() <= collection.NoneProbability)
                cur.index = -1;
            else
                cur.index = count > 0 ? random.Range(0, count) : -1;
            // Runs after the index is settled, because the colour range belongs to the chosen
            // part; a part without colours keeps its old ColorIndex.
            if (cur.index >= 0 && collection!.parts![cur.index] is { HasColor: true } part)
                cur.ColorIndex = random.Range(0, part.Colors!.Length);
        }

        if (faceDB is { BaseColors.Length: > 0 })
            baseColorIndex = random.Range(0, faceDB.BaseColors.Length);
        MakeFace();
    }

    public void ShowFaceLoading() => SetLoading(1, 0);

    public void HideFaceLoading() => SetLoading(0, 1);

    /// <summary>
    /// Changes only the alpha, so both images keep their own colour while one gives way to the
    /// other.
    /// </summary>
    private void SetLoading(float loading, float parent)
    {
        if (faceLoading != null)
            faceLoading.Color = faceLoading.Color.WithAlpha(loading);
        if (faceParent != null)
            faceParent.Color = faceParent.Color.WithAlpha(parent);
    }
}
