using System.Numerics;
using SkiaSharp;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using static Zelvo.Engine.Building.Ui;

namespace Zelvo.Game.Emblems.Faces;

/// <summary>
/// Builds a face canvas: a 1:2 capture area whose lower square holds the 200 x 200 face frame (the shirt meets the
/// bottom edge, hats and tall hair have the room above). In the frame come three leading children (background,
/// loading picture, a free slot for the editor's marks), then one child per depth: the image of the picture at that
/// depth, or an empty slot, so that every image already stands where the depth rule moves it.
/// </summary>
public static class FaceCanvasLayout
{
    public const float Frame = 200;
    public const float CaptureWidth = 150;
    public const float CaptureHeight = 300;
    public const int LeadingChildren = 3;

    /// <summary>A bare canvas for the given catalogue; the editor adds its controls around the capture area.</summary>
    public static Node Build(FaceDB faceDB)
    {
        var background = new Image { HitTarget = false, Enabled = false };
        var loading = new Image { HitTarget = false, Enabled = false, Color = Color.White.WithAlpha(0) };
        var frame = Node("FaceFrame",
            Node("Background", background).Fill(),
            Node("Loading", loading).Fill(),
            Node("Marks").Fill());
        frame.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(Frame, Frame));
        frame.LocalScale = new Vector3(CaptureWidth / Frame, CaptureWidth / Frame, 1);

        var layers = new List<(int Depth, FacePart.Type Type, bool Front, SKRect Box)>();
        foreach (var c in faceDB.collection)
        {
            if (c == null || layers.Any(l => l.Type == c.type))
                continue;
            layers.Add((c.Depth, c.type, false, c.Box));
            if (c.parts?.Any(p => p?.FronTexture != null) == true)
                layers.Add((c.FrontDepth, c.type, true, c.FrontBox));
        }

        var images = new Dictionary<(FacePart.Type, bool), Image>();
        var next = 0;
        foreach (var layer in layers.OrderBy(l => l.Depth))
        {
            // A depth no picture uses keeps an empty slot, so that a picture's child position is its depth.
            for (; next < layer.Depth; next++)
                frame.Add(Node("Depth" + next));
            next = Math.Max(next, layer.Depth + 1);
            var image = new Image { HitTarget = false };
            var node = Node(layer.Type + (layer.Front ? "Front" : ""), image);
            node.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f), new Vector2(layer.Box.MidX, -layer.Box.MidY), new Vector2(layer.Box.Width, layer.Box.Height));
            frame.Add(node);
            images[(layer.Type, layer.Front)] = image;
        }

        var capture = Node("CaptureWidget", frame).Size(CaptureWidth, CaptureHeight);
        var root = Node("FaceMaker", capture).Size(CaptureWidth, CaptureHeight);
        var maker = root.AddComponent(new FaceMaker
        {
            faceDB = faceDB,
            CaptureWidget = capture,
            faceParent = background,
            faceLoading = loading,
            links = layers.Where(l => !l.Front).Select(l => new FaceMaker.TypeToUITexture
            {
                key = l.Type,
                RefTexture = images[(l.Type, false)],
                FrontTexture = images.GetValueOrDefault((l.Type, true)),
            }).ToArray(),
        });
        maker.AttachAgents();
        return root;
    }
}
