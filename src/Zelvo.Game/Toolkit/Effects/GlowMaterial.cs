using System.Numerics;
using SkiaSharp;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Resources;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>A shader with its named properties, owned by one highlighter.</summary>
public sealed class GlowMaterial(OuterGlowShader shader)
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Vector4> vectors = [];
    private readonly Dictionary<string, Color> colors = [];

    public OuterGlowShader Shader { get; } = shader;
    public Picture? mainTexture { get; set; }

    public void SetFloat(string name, float value) => floats[name] = value;
    public void SetVector(string name, Vector4 value) => vectors[name] = value;
    public void SetColor(string name, Color value) => colors[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);
    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);
    public Color GetColor(string name) => colors.GetValueOrDefault(name, Color.Clear);

    /// <summary>The soft halo and the rim as device pixels: blurred once, then only faded as the glow pulses.</summary>
    internal RasterCache<HaloLook> SoftHalo { get; } = new();

    internal RasterCache<HaloLook> Rim { get; } = new();

    /// <summary>Lets the kept halos go, as a glow out of sight should.</summary>
    public void ReleaseRasters()
    {
        SoftHalo.Release();
        Rim.Release();
    }
}

/// <summary>What a halo's pixels depend on: the picture, where it is drawn, how far it is grown and blurred, its colour.</summary>
internal readonly record struct HaloLook(Picture Picture, SKRect Target, float Grow, float Blur, Color Color);
