/*
 * Draws a face by letting a copy of the editor's face canvas lay itself out under the render root.
 * The copy is kept inactive while its capture area is moved directly below the root, scaled to fit
 * and stripped of behaviours; then it is activated and given the layout through SetLayoutData.
 * Placeholder supplies the two images the canvas may lack. A false result makes RenderOffscreen
 * return no texture.
 */
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Faces;

namespace Zelvo.Game.Emblems.Rendering;

public sealed partial class DynamicLogoRuntimeRenderer
{
    /// <summary>
    /// A copy of a face canvas, stripped to its capture area, stretched over the root and fed the layout. Failures
    /// are logged and leave nothing of the copy behind (it hangs below the root, which the render throws away).
    /// </summary>
    public bool BuildPlayerFaceVisual(Node root, DynamicLogoLayout layout, int layer)
    {
        var template = settings?.faceMakerPrefab;
        if (template == null)
        {
            log.Error(Tag, "DynamicLogoRuntimeRenderer: the face editor template was not found. Set faceMakerPrefab on DynamicLogoRuntimeSettings.");
            return false;
        }

        var clone = template();
        clone.Name = "PlayerFaceRoot";
        clone.SetActive(false);
        clone.SetParent(root, keepWorld: false);
        // The copy was just switched off, so the search has to include inactive nodes.
        var maker = clone.GetInChildren<FaceMaker>(includeInactive: true);
        if (maker == null)
        {
            log.Error(Tag, "DynamicLogoRuntimeRenderer: the cloned face template has no FaceMaker component.");
            return false;
        }

        // The template came from the settings, so they cannot be null here. A catalogue set on the
        // copy itself wins.
        maker.faceDB ??= settings!.faceDB;
        if (maker.faceDB == null)
        {
            log.Error(Tag, "DynamicLogoRuntimeRenderer: FaceDB not found for player face rendering.");
            return false;
        }

        maker.AttachAgents();
        var capture = maker.CaptureWidget;
        if (capture == null)
        {
            log.Error(Tag, "DynamicLogoRuntimeRenderer: FaceMaker.CaptureWidget is not assigned.");
            return false;
        }

        // Stretched on each axis, so the face fills the whole picture whatever the capture area's shape.
        var size = SizeOf(capture);
        var target = root.Size;
        // Using the target size makes both scale factors 1 and avoids dividing by almost zero.
        if (size.X <= 0.01f || size.Y <= 0.01f)
            size = target;
        capture.SetParent(root, keepWorld: false);
        capture.Name = "PlayerFaceRoot_CaptureWidget";
        capture.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size);
        capture.LocalEuler = Vector3.Zero;
        // A 300 x 400 capture area on a 150 x 220 root gets the factors 0.5 and 0.55.
        capture.LocalScale = new Vector3(target.X / size.X, target.Y / size.Y, 1);
        capture.SetActive(true);
        clone.SizeDelta = Vector2.Zero;
        clone.AnchoredPosition = Vector2.Zero;
        // The capture area has already left the copy, so this hides just the rest of the canvas.
        // Done before the move, it could switch off the face as well.
        foreach (var child in clone.Children)
            child.SetActive(false);

        // Behaviours stop, but clips keep cutting their parts to shape: a clip draws nothing of its own.
        foreach (var c in capture.SelfAndDescendants().SelectMany(n => n.Components))
        {
            if (c is Graphic g)
                g.HitTarget = false;
            else if (c is not (FacePartScaleYAgent or Clip))
                c.Enabled = false;
        }

        maker.widgetsHiddenInCapture = [];
        if (settings != null)
            maker.BaseDepth = settings.faceBaseDepth;
        // Both images are used without a null check after the layout is applied, so missing ones
        // are filled in here.
        maker.faceLoading ??= Placeholder(capture, "__RuntimeFaceLoadingPlaceholder", new Color(1, 1, 1, 0));
        maker.faceParent ??= Placeholder(capture, "__RuntimeFaceParentPlaceholder", Color.White);
        maker.DetachedLog = log;
        clone.SetActive(true);
        // An exception from the layout is logged and turned into false, the same result as the
        // failed checks above.
        try
        {
            maker.SetLayoutData(layout);
        }
        catch (Exception e)
        {
            log.Error(Tag, e.ToString());
            return false;
        }

        // Hidden after SetLayoutData, so whatever state that call left these two images in is
        // overwritten.
        maker.faceLoading.Enabled = false;
        maker.faceLoading.Color = maker.faceLoading.Color.WithAlpha(0);
        maker.faceParent.Enabled = false;
        maker.faceParent.HitTarget = false;
        maker.faceParent.Color = new Color(1, 1, 1, 0);
        return true;
    }

    /// <summary>
    /// Starts disabled and takes no hits, so it adds nothing to the picture; it is stretched once
    /// it has a parent to fill.
    /// </summary>
    private static Image Placeholder(Node capture, string name, Color color)
    {
        var image = new Image { Enabled = false, HitTarget = false, Color = color };
        var node = new Node(name);
        node.AddComponent(image);
        node.SetParent(capture, keepWorld: false);
        Stretch(node);
        return image;
    }
}
