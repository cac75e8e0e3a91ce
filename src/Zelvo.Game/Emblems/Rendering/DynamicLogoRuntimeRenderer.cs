using System.Numerics;
using SkiaSharp;
using Zelvo.Engine.Diagnostics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;

namespace Zelvo.Game.Emblems.Rendering;

/// <summary>
/// Turns a layout into a picture at once, without showing anything: a throw-away tree is built, drawn off screen and
/// read back. Team logos are built here from the logo catalogue; faces by a copy of a face canvas.
/// </summary>
public sealed partial class DynamicLogoRuntimeRenderer(DynamicLogoRuntimeSettings? settings, Log log)
{
    public const string Tag = "DynamicLogoRuntimeRenderer";
    public const string CanvasName = "__DynamicLogoTextureRenderer_Canvas";
    public const string TeamLogoName = "TeamLogoTexture";
    public const string PlayerFaceName = "PlayerFaceTexture";

    /// <summary>The layer of interface trees; used when the settings name no valid layer.</summary>
    public const int UiLayer = 5;

    public static readonly Color PlayerFaceClearColor = new(1, 1, 1, 0);

    /// <summary>Builds one picture under the canvas root on a layer; false when it cannot be built.</summary>
    public delegate bool BuildVisualDelegate(Node root, int layer);

    public DynamicLogoRuntimeSettings? Settings => settings;

    public static bool IsUsableLayout(DynamicLogoLayout? layout, string expectedType) =>
        layout?.Items is { Count: > 0 } && (string.IsNullOrEmpty(layout.LayoutType) || layout.LayoutType == expectedType);

    public EmblemTexture? CreateTeamLogoTexture(string? layoutText) => CreateTeamLogoTexture(DynamicLogoJson.TryReadLayout(layoutText));

    public EmblemTexture? CreateTeamLogoTexture(DynamicLogoLayout? layout)
    {
        var width = settings is { teamTextureWidth: > 0 } ? settings.teamTextureWidth : 150;
        var height = settings is { teamTextureHeight: > 0 } ? settings.teamTextureHeight : 220;
        if (!IsUsableLayout(layout, DynamicLogoLayout.TeamLogo))
            layout = CreateFallbackTeamLogoLayout();
        return RenderOffscreen(width, height, TeamLogoName, settings?.clearColor ?? Color.Clear, false,
            (root, layer) => BuildTeamLogoVisual(root, layout!, layer));
    }

    public EmblemTexture? CreatePlayerFaceTexture(string? layoutText, string? homeKit = null) =>
        CreatePlayerFaceTexture(DynamicLogoJson.TryReadLayout(layoutText), homeKit);

    /// <summary>
    /// A face in the given kit. A layout that is not a face, or none of whose parts the catalogue knows, gives the
    /// fallback face, still in the kit.
    /// </summary>
    public EmblemTexture? CreatePlayerFaceTexture(DynamicLogoLayout? layout, string? homeKit = null)
    {
        var width = settings is { playerFaceTextureWidth: >= 1 } ? settings.playerFaceTextureWidth : 150;
        var height = settings is { playerFaceTextureHeight: >= 1 } ? settings.playerFaceTextureHeight : 220;
        var face = IsUsableLayout(layout, DynamicLogoLayout.PlayerFace) && HasKnownFacePart(layout!) ? layout! : CreateFallbackPlayerFaceLayout();
        face = PlayerLogoShirtRule.TryNormalizeHomeKit(homeKit, out var kit)
            ? PlayerLogoShirtRule.ApplyHomeKitToLayout(face, kit)
            : PlayerLogoShirtRule.NormalizePlayerFaceLayout(face);
        return RenderOffscreen(width, height, PlayerFaceName, PlayerFaceClearColor, true,
            (root, layer) => BuildPlayerFaceVisual(root, face, layer));
    }

    private bool HasKnownFacePart(DynamicLogoLayout layout)
    {
        var db = FindFaceDB();
        if (db == null)
            return true;
        // The shirt comes from the kit, so a face needs at least one part of its own.
        return layout.Items!.Any(i => i != null && !string.Equals(i.ItemType, PlayerLogoShirtRule.ShirtType, StringComparison.OrdinalIgnoreCase)
            && Enum.TryParse<FacePart.Type>(i.ItemType, true, out var type) && db.GetPartIndexById(type, i.ItemId) >= 0);
    }

    public DynamicLogoLayout CreateFallbackTeamLogoLayout() => new()
    {
        LayoutType = DynamicLogoLayout.TeamLogo,
        Items = [new DynamicLogoLayoutItem { ItemId = settings?.logoDB?.Badges.FirstOrDefault()?.ID ?? "", ItemType = "badge" }],
    };

    /// <summary>The first part of every type but an optional hat, in the catalogue's order.</summary>
    public DynamicLogoLayout CreateFallbackPlayerFaceLayout()
    {
        var layout = new DynamicLogoLayout { LayoutType = DynamicLogoLayout.PlayerFace };
        foreach (var c in FindFaceDB()?.collection ?? [])
        {
            if (c?.parts is not { Length: > 0 } || c.parts[0] is not { } first || (c.type == FacePart.Type.Hat && c.CanBeNone))
                continue;
            layout.Items!.Add(new DynamicLogoLayoutItem { ItemId = first.ID(0), ItemType = c.type.ToString(), Y = 1 });
        }

        return layout;
    }

    public int GetRuntimeRenderLayer() => settings == null ? 5 : settings.runtimeRenderLayer is >= 0 and <= 31 ? settings.runtimeRenderLayer : UiLayer;

    private FaceDB? FindFaceDB() => settings?.faceDB;

    private EmblemTexture? RenderOffscreen(int width, int height, string name, Color background, bool whiteTransparency, BuildVisualDelegate build)
    {
        var root = new Node(CanvasName);
        try
        {
            root.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(width, height));
            var layer = GetRuntimeRenderLayer();
            if (background.A > 0)
                root.AddComponent(new Image { FillWhenEmpty = true, Color = background, HitTarget = false });
            if (!build(root, layer))
                return null;
            foreach (var n in root.SelfAndDescendants())
            {
                n.Layer = layer;
                foreach (var g in n.GetAll<Graphic>())
                    g.HitTarget = false;
            }

            var pixels = Renderer.DrawOffscreen(root, width, height, out var drawn);
            drawn.Dispose();
            CleanTransparency(pixels, whiteTransparency);
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var image = SKImage.FromPixelCopy(info, pixels) ?? throw new InvalidOperationException("The rendered pixels could not be kept.");
            return new EmblemTexture(new Picture(image, name), pixels, width, height);
        }
        catch (Exception e)
        {
            log.Error(Tag, e.ToString());
            return null;
        }
    }

    /// <summary>
    /// Faces: nearly transparent pixels become transparent white, so that a tinted holder shows no dark fringe.
    /// Logos: transparent pixels become transparent black.
    /// </summary>
    private static void CleanTransparency(byte[] pixels, bool white)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (white ? a <= 2 : a == 0)
            {
                var v = (byte)(white ? 255 : 0);
                pixels[i] = pixels[i + 1] = pixels[i + 2] = v;
                pixels[i + 3] = 0;
            }
        }
    }

    /// <summary>Shows a rendered picture in an image; without one the image is hidden.</summary>
    public static void ApplyTexture(Image? image, Picture? texture, bool setNativeSize)
    {
        if (image == null)
            return;
        ClearDynamicLogo(image);
        if (texture == null)
        {
            HideRawImage(image);
            return;
        }

        image.Picture = texture;
        image.Color = Color.White;
        image.OutlineWidth = 0;
        image.Enabled = true;
        image.HitTarget = false;
        if (setNativeSize)
            image.Node.SizeDelta = new Vector2(texture.Size.Width, texture.Size.Height);
    }

    private static readonly string[] DynamicChildren = ["__DynamicTeamLogoContainer", "__DynamicPlayerFaceContainer", "TeamLogoRoot", "PlayerFaceRoot"];

    /// <summary>Removes trees that an earlier way of drawing left under the image or beside it.</summary>
    public static void ClearDynamicLogo(Image image)
    {
        foreach (var holder in new[] { image.Node, image.Node.Parent })
        {
            foreach (var child in holder?.Children.Where(c => DynamicChildren.Contains(c.Name)).ToList() ?? [])
            {
                if (child.Scene != null)
                    child.Scene.DestroyNow(child);
                else
                    child.SetParent(null, keepWorld: false);
            }
        }
    }

    public static void HideRawImage(Image image)
    {
        image.Picture = null;
        image.OutlineWidth = 0;
        image.Enabled = false;
    }

    public static void StopLoading(Image image) => image.Node.Parent?.Get<ILogoSpinner>()?.LogoControl(false);

    public void RenderTeamLogo(Image image, DynamicLogoLayout? layout, bool setNativeSize)
    {
        ApplyTexture(image, CreateTeamLogoTexture(layout)?.Picture, setNativeSize);
        StopLoading(image);
    }

    public void RenderPlayerFace(Image faceImage, Image? shirtImage, DynamicLogoLayout? layout)
    {
        ApplyTexture(faceImage, CreatePlayerFaceTexture(layout)?.Picture, false);
        if (shirtImage != null)
            HideRawImage(shirtImage);
        StopLoading(faceImage);
    }

    /// <summary>Stretched over the parent: anchors at the corners, nothing moved, turned or scaled.</summary>
    internal static void Stretch(Node node)
    {
        node.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        node.LocalScale = Vector3.One;
        node.LocalEuler = Vector3.Zero;
    }

    /// <summary>A rectangle's size, or its size values when it has (almost) no area; zero without one.</summary>
    internal static Vector2 SizeOf(Node? node)
    {
        if (node == null)
            return Vector2.Zero;
        var s = node.Size;
        return s.X <= 0.01f || s.Y <= 0.01f ? Vector2.Abs(node.SizeDelta) : s;
    }
}
