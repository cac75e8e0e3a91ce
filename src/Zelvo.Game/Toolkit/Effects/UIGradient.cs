/*
 * Builds the gradient picture once, in Start, so the colours and target image must be set before
 * then; it replaces the image's picture and mode, and later colour changes do not reach it.
 */
using SkiaSharp;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>Gives an image a vertical two-colour gradient: a two-pixel picture stretched over it blends bottom to top.</summary>
public sealed class UIGradient : Component
{
    public Image? targetImage;
    public Color topColor = Color.White;
    public Color bottomColor = Color.Black;

    protected override void Start()
    {
        if (targetImage == null)
        {
            Engine.Log.Error("Gradient", "Target Image not assigned!");
            return;
        }

        using var bitmap = new SKBitmap(new SKImageInfo(1, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // Row 0 is the top of a bitmap, so the top colour goes first.
        bitmap.SetPixel(0, 0, Sk(topColor));
        bitmap.SetPixel(0, 1, Sk(bottomColor));
        targetImage.Picture = new Picture(SKImage.FromBitmap(bitmap), Node.Name + " gradient");
        targetImage.Mode = ImageMode.Sliced;
    }

    private static SKColor Sk(Color c) => new(c.ToArgb());
}
