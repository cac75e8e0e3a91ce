using SkiaSharp;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>
/// The glow behind a highlighted image: it draws its material and redraws every frame while it can be seen, for the
/// pulse; out of sight (the menu closed, the entry scrolled away) it asks for no frames.
/// </summary>
public sealed class OuterGlowImage : Graphic
{
    public OuterGlowImage()
    {
        HitTarget = false;
    }

    public GlowMaterial? material { get; set; }

    /// <summary>The part of the picture shown (x, y, width, height in 0..1).</summary>
    public Rect uvRect { get; set; } = new(0, 0, 1, 1);

    protected override void Update()
    {
        if (material != null && InView())
            Changed();
    }

    public override void Paint(SKCanvas canvas, SKSize size, float alpha)
    {
        if (material == null || Node.Scene == null)
            return;
        material.Shader.Paint(canvas, size, material, alpha, Engine.Time.UnscaledTime);
    }

    public void SetMaterialDirty() => Changed();

    protected override void OnHidden() => material?.ReleaseRasters();

    protected override void OnDestroyed() => material?.ReleaseRasters();
}
