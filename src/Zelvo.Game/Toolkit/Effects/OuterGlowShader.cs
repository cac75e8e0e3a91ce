using SkiaSharp;
using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>
/// Turns a picture's alpha into a soft, pulsing coloured glow with a brighter rim, a highlight running round it and,
/// when asked, a few drifting sparks. It reads its material's properties by name.
/// </summary>
public sealed class OuterGlowShader
{
    public const string GlowName = "Zelvo/UI/Canvas Alpha Outer Glow";

    private static readonly OuterGlowShader Glow = new();

    private OuterGlowShader() { }

    /// <summary>The shader of a name; null when the build has none by that name.</summary>
    public static OuterGlowShader? Find(string name) => name == GlowName ? Glow : null;

    /// <summary>Draws the glow into a rectangle of the given size (top-left origin, y down).</summary>
    public void Paint(SKCanvas canvas, SKSize size, GlowMaterial m, float alpha, double time)
    {
        var picture = m.mainTexture;
        var visibility = m.GetFloat("_Visibility") * alpha;
        if (picture == null || visibility <= 0.001f)
            return;
        var inner = m.GetVector("_InnerUV");
        var target = new SKRect(inner.X * size.Width, (1 - inner.W) * size.Height, inner.Z * size.Width, (1 - inner.Y) * size.Height);
        var color = m.GetColor("_GlowColor");
        var pulse = 0.8f + 0.2f * MathF.Sin((float)(time * m.GetFloat("_PulseSpeed") * MathF.Tau));
        var strength = Math.Clamp(m.GetFloat("_Intensity") * pulse * visibility * color.A, 0, 1.5f);

        // The wide soft halo, then a tighter rim of the border width.
        var softness = Math.Max(1, (m.GetFloat("_Softness") + m.GetFloat("_SampleSize")) / 4);
        Halo(canvas, m.SoftHalo, picture, target, color, strength * 0.8f, 0, softness);
        Halo(canvas, m.Rim, picture, target, color, strength, m.GetFloat("_BorderWidth") / 2, Math.Max(0.5f, m.GetFloat("_BorderSoftness") / 6));
        Flow(canvas, target, m, color, visibility, time);
        if (m.GetFloat("_ParticleEnabled") > 0.5f)
            Sparks(canvas, target, m, color, visibility, time);
    }

    /// <summary>
    /// The picture's silhouette grown, blurred and tinted. Blurring is the costly part and the pulse changes only the
    /// strength, so the halo is blurred once at full strength and kept, and each frame only fades it.
    /// </summary>
    private static void Halo(SKCanvas canvas, RasterCache<HaloLook> cache, Engine.Resources.Picture picture, SKRect target, Color color, float strength,
        float grow, float blur)
    {
        var full = color.WithAlpha(1);
        var reach = SKRect.Inflate(target, grow + 3 * blur, grow + 3 * blur);
        if (!cache.Draw(canvas, reach, new HaloLook(picture, target, grow, blur, full), 1, Math.Min(1, strength), c => Blurred(c, picture, target, full, grow, blur)))
            Blurred(canvas, picture, target, color.WithAlpha(Math.Min(1, strength)), grow, blur);
    }

    private static void Blurred(SKCanvas canvas, Engine.Resources.Picture picture, SKRect target, Color color, float grow, float blur)
    {
        using var dilate = grow > 0 ? SKImageFilter.CreateDilate(grow, grow) : null;
        using var blurred = SKImageFilter.CreateBlur(blur, blur, dilate);
        using var tint = SKColorFilter.CreateBlendMode(Sk(color), SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = tint, ImageFilter = blurred };
        canvas.SaveLayer(paint);
        picture.Draw(canvas, target, null);
        canvas.Restore();
    }

    /// <summary>A short bright stretch that runs round the rim.</summary>
    private static void Flow(SKCanvas canvas, SKRect target, GlowMaterial m, Color color, float visibility, double time)
    {
        var length = Math.Clamp(m.GetFloat("_FlowLength"), 0.01f, 1);
        var phase = (float)(time * m.GetFloat("_FlowSpeed") % 1.0);
        var rim = target;
        rim.Inflate(m.GetFloat("_BorderWidth") / 2, m.GetFloat("_BorderWidth") / 2);
        var lighter = Color.Lerp(color, Color.White, 0.5f);
        using var shader = SKShader.CreateSweepGradient(new SKPoint(rim.MidX, rim.MidY),
            [SKColors.Transparent, Sk(lighter.WithAlpha(Math.Min(1, visibility * m.GetFloat("_FlowIntensity") / 2.2f))), SKColors.Transparent],
            [0, length / 2, length], SKShaderTileMode.Decal, phase * 360, phase * 360 + 360);
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1, m.GetFloat("_BorderWidth") / 2),
            Shader = shader,
            MaskFilter = soft,
        };
        var r = Math.Min(rim.Width, rim.Height) / 4;
        canvas.DrawRoundRect(rim, r, r, paint);
    }

    private static void Sparks(SKCanvas canvas, SKRect target, GlowMaterial m, Color color, float visibility, double time)
    {
        var count = Math.Clamp((int)(m.GetFloat("_ParticleScale") / 2), 1, 40);
        var radius = Math.Max(1, m.GetFloat("_ParticleSize") * Math.Max(target.Width, target.Height) / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = Sk(Color.Lerp(color, Color.White, 0.6f).WithAlpha(Math.Min(1, visibility * m.GetFloat("_ParticleIntensity")))) };
        for (var i = 0; i < count; i++)
        {
            var a = i * 2.3999f + (float)(time * m.GetFloat("_ParticleSpeed"));
            var drift = (float)((time * m.GetFloat("_ParticleSpeed") + i * 0.137) % 1.0);
            var rx = target.Width / 2 + 4 + drift * 10;
            var ry = target.Height / 2 + 4 + drift * 10;
            canvas.DrawCircle(target.MidX + MathF.Cos(a) * rx, target.MidY + MathF.Sin(a) * ry, radius * (1 - drift), paint);
        }
    }

    private static SKColor Sk(Color c) => new(c.ToArgb());
}
