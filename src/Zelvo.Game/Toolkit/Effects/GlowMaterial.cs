using System.Numerics;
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
}
