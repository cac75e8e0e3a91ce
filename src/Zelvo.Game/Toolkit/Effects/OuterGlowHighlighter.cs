/*
 * Keeps a glow node beside a target image and feeds the shader properties that draw it. Refresh is
 * the central path: it finds the source image, gets or makes the glow node and material in
 * EnsureGlow, copies the target's placement, writes the properties and applies the visibility.
 * SetHighlighted, OnShown and OnRectChanged lead there, while a fade routine moves visibility
 * between 0 and 1. LateUpdate follows a target that has moved since the last copy. A glow out of
 * sight is deactivated and kept for the next Refresh.
 */
using System.Collections;
using System.Numerics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Layout;
using Zelvo.Engine.Resources;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>
/// Draws a pulsing glow around an image to draw the eye to it (a menu entry just unlocked). The glow is a sibling
/// placed right behind the target, larger by <see cref="Padding"/> on every side, made once and found again by name.
/// Switching the highlight fades it in or out on unscaled time.
/// </summary>
public sealed class OuterGlowHighlighter : Component
{
    public const string GlowSuffix = " Outer Glow";
    /// <summary>
    /// At or below this the glow counts as out of sight and its node is deactivated instead of
    /// being drawn almost clear.
    /// </summary>
    private const float Hidden = 0.001f;

    public Graphic? Target;
    public bool highlighted = true;
    public Color GlowColor = new(0.1f, 1f, 0f, 1f);
    public float Padding = 18f;
    public float SampleSize = 18f;
    public float Softness = 22f;
    public float Intensity = 1.5f;
    public float FadeDuration = 0.12f;
    public float BorderWidth = 7f;
    public float BorderSoftness = 12f;
    public float PulseSpeed = 1.6f;
    public float FlowSpeed = 0.45f;
    public float FlowLength = 0.12f;
    public float FlowIntensity = 2.2f;
    public bool useParticles;
    public float ParticleIntensity = 0.9f;
    public float ParticleScale = 34f;
    public float ParticleSize = 0.025f;
    public float ParticleSpeed = 0.55f;

    public OuterGlowImage? glowImage;
    public GlowMaterial? glowMaterial;
    public Node? targetRect;
    public Node? glowRect;
    private Routine? visibilityRoutine;
    /// <summary>
    /// The target's layout values at the last ApplyTransform, so that LateUpdate copies them again
    /// only after one has changed.
    /// </summary>
    private (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Position, Vector2 Size) placedAt;
    public float visibility = 1f;

    public bool Highlighted
    {
        get => highlighted;
        set => SetHighlighted(value);
    }

    public bool ParticlesEnabled
    {
        get => useParticles;
        set => SetParticlesEnabled(value);
    }

    public void SetHighlighted(bool enabled)
    {
        highlighted = enabled;
        var live = IsActiveAndEnabled;
        if (enabled)
            Engine.Log.Info("OuterGlow", $"[OuterGlow] Enable received by '{Node.Name}'. Active: {Node.ActiveInHierarchy}, Component enabled: {live}");
        if (live)
        {
            if (enabled)
                Refresh();
            StartVisibility(enabled ? 1f : 0f);
            return;
        }

        // No fade is started on a component that is not live: visibility jumps to its end value,
        // and OnShown later derives it again from highlighted and builds the glow.
        visibility = enabled ? 1f : 0f;
        if (!enabled)
            HideGlow();
    }

    public void SetParticlesEnabled(bool enabled)
    {
        useParticles = enabled;
        if (glowMaterial != null)
        {
            glowMaterial.SetFloat("_ParticleEnabled", enabled ? 1f : 0f);
            glowImage?.SetMaterialDirty();
        }

        // A glow still fading out is refreshed too; a hidden one picks the setting up from
        // useParticles at its next ApplyMaterial.
        if (highlighted || visibility > Hidden)
            Refresh();
    }

    private void StartVisibility(float target)
    {
        // Two fades at once would both write visibility, so the running one ends before another
        // starts.
        StopRoutine(visibilityRoutine);
        visibilityRoutine = null;
        if (FadeDuration <= 0f)
        {
            SetVisibility(target);
            if (target <= Hidden)
                HideGlow();
            else
                Refresh();
            return;
        }

        // Fading in needs the glow built and active before the first step. Fading out leaves it in
        // place until Fade hides it at the end.
        if (target > Hidden)
            Refresh();
        visibilityRoutine = StartRoutine(Fade(target));
    }

    private IEnumerator Fade(float target)
    {
        // Starting from the present value avoids a jump when a fade is reversed midway. Switched
        // off at 0.5 with a duration of 0.12, it stands at 0.375 after 0.03 seconds and still
        // takes the full 0.12 to reach 0.
        var start = visibility;
        var elapsed = 0f;
        while (elapsed < FadeDuration)
        {
            elapsed += Engine.Time.UnscaledDelta;
            SetVisibility(start + (target - start) * Math.Clamp(elapsed / FadeDuration, 0f, 1f));
            yield return null;
        }

        SetVisibility(target);
        if (target <= Hidden)
            HideGlow();
        visibilityRoutine = null;
    }

    /// <summary>
    /// Holds the value within 0 to 1 and passes it to the material and the image's alpha. Before
    /// those exist only the field changes, and the next Refresh applies it.
    /// </summary>
    private void SetVisibility(float v)
    {
        visibility = Math.Clamp(v, 0f, 1f);
        glowMaterial?.SetFloat("_Visibility", visibility);
        if (glowImage != null)
            glowImage.Color = glowImage.Color.WithAlpha(visibility);
    }

    /// <summary>Builds and lays out the glow again for the current state.</summary>
    public void Refresh()
    {
        // Both conditions are needed: a glow that is switched off but still fading must stay laid
        // out until the fade ends.
        if (!highlighted && visibility <= Hidden)
        {
            HideGlow();
            return;
        }

        if (ResolveSource() is not { } image || image.Picture is not { } texture)
        {
            HideGlow();
            return;
        }

        if (!EnsureGlow(image))
            return;
        ApplyTransform(image.Node);
        ApplyMaterial(image, texture, new Rect(0, 0, 1, 1));
        SetVisibility(visibility);
    }

    /// <summary>The image to follow: the target when it is an image, else the image on this node.</summary>
    private Image? ResolveSource() => Target as Image ?? Node.Get<Image>();

    /// <summary>
    /// Returns false when the target has no parent to hold the glow or the shader is not found. On
    /// true, glowImage, glowRect and glowMaterial are all set, which ApplyTransform and
    /// ApplyMaterial rely on.
    /// </summary>
    private bool EnsureGlow(Image target)
    {
        var parent = target.Node.Parent;
        if (parent == null)
            return false;
        var name = target.Node.Name + GlowSuffix;
        if (glowImage is not { IsAlive: true })
            glowImage = parent.Find(name)?.Get<OuterGlowImage>();
        if (glowImage == null)
        {
            var node = new Node(name);
            // Keeps a layout group on the parent from giving the glow a slot of its own among the
            // entries.
            node.AddComponent(new LayoutElement { IgnoreLayout = true });
            glowImage = node.AddComponent(new OuterGlowImage());
        }

        glowRect = glowImage.Node;
        glowRect.SetParent(parent, keepWorld: false);
        var t = target.Node.SiblingIndex;
        var g = glowRect.SiblingIndex;
        // Moving a glow that stands before its target shifts the target down by one, hence t - 1:
        // glow 1 and target 3 become 2 and 3. From behind, glow 5 and target 3 become 3 and 4.
        glowRect.SiblingIndex = Math.Max(0, g < t ? t - 1 : t);
        if (glowMaterial == null)
        {
            var shader = OuterGlowShader.Find(OuterGlowShader.GlowName);
            if (shader == null)
            {
                Engine.Log.Error("OuterGlow", "[OuterGlow] Shader was not found in the player build.");
                return false;
            }

            glowMaterial = new GlowMaterial(shader);
        }

        glowImage.material = glowMaterial;
        glowRect.SetActive(true);
        return true;
    }

    /// <summary>Centres the larger glow on the target whatever the target's pivot.</summary>
    private void ApplyTransform(Node target)
    {
        targetRect = target;
        placedAt = (target.AnchorMin, target.AnchorMax, target.Pivot, target.AnchoredPosition, target.SizeDelta);
        var glow = glowRect!;
        // The added size spreads around the pivot, so the centre moves unless the pivot is 0.5.
        // With pivot X 0 and Padding 18, all 36 extra units would fall on the right; a shift of
        // -18 leaves 18 on each side.
        var shift = new Vector2((target.Pivot.X - 0.5f) * 2f * Padding, (target.Pivot.Y - 0.5f) * 2f * Padding);
        glow.Place(target.AnchorMin, target.AnchorMax, target.Pivot, target.AnchoredPosition + shift, target.SizeDelta + new Vector2(2f * Padding));
        glow.Z = target.Z;
        glow.LocalEuler = target.LocalEuler;
        glow.LocalScale = target.LocalScale;
    }

    private void ApplyMaterial(Image target, Picture texture, Rect uv)
    {
        var m = glowMaterial!;
        // The floor of 1 keeps the divisions by w and h below from dividing by zero.
        var w = Math.Max(target.Node.Width + 2f * Padding, 1f);
        var h = Math.Max(target.Node.Height + 2f * Padding, 1f);
        glowImage!.uvRect = uv;
        glowImage.Color = new Color(1, 1, 1, target.Color.A);
        m.mainTexture = texture;
        m.SetColor("_GlowColor", GlowColor);
        m.SetFloat("_Intensity", Intensity);
        m.SetFloat("_SampleSize", SampleSize);
        m.SetFloat("_Softness", Softness);
        m.SetFloat("_Visibility", visibility);
        m.SetFloat("_BorderWidth", BorderWidth);
        m.SetFloat("_BorderSoftness", BorderSoftness);
        m.SetFloat("_PulseSpeed", PulseSpeed);
        m.SetFloat("_FlowSpeed", FlowSpeed);
        m.SetFloat("_FlowLength", FlowLength);
        m.SetFloat("_FlowIntensity", FlowIntensity);
        m.SetFloat("_ParticleEnabled", useParticles ? 1f : 0f);
        m.SetFloat("_ParticleIntensity", ParticleIntensity);
        m.SetFloat("_ParticleScale", ParticleScale);
        m.SetFloat("_ParticleSize", ParticleSize);
        m.SetFloat("_ParticleSpeed", ParticleSpeed);
        m.SetVector("_SourceUV", new Vector4(uv.X, uv.Y, uv.X + uv.Width, uv.Y + uv.Height));
        // The target's own area as shares of the larger glow: a width of 164 with Padding 18 gives
        // w = 200, so it runs from 0.09 to 0.91.
        m.SetVector("_InnerUV", new Vector4(Padding / w, Padding / h, 1f - Padding / w, 1f - Padding / h));
        // The step of one source pixel as a share of the picture, 1/256 for a width of 256.
        m.SetVector("_SourceTexel", new Vector4(1f / Math.Max(uv.Width * texture.Size.Width, 1f), 1f / Math.Max(uv.Height * texture.Size.Height, 1f), 0, 0));
        m.SetVector("_WidgetSize", new Vector4(w, h, 0, 0));
        glowImage.SetMaterialDirty();
    }

    private void HideGlow()
    {
        if (glowImage is { IsAlive: true })
            glowImage.Node.SetActive(false);
    }

    protected override void OnShown()
    {
        // Showing the node sets the end value at once, without a fade.
        visibility = highlighted ? 1f : 0f;
        Refresh();
    }

    protected override void OnHidden()
    {
        if (Node.Scene != null)
            StopRoutine(visibilityRoutine);
        // Cleared whether or not the routine was stopped, so a later StartVisibility holds no
        // routine from before the hiding.
        visibilityRoutine = null;
        HideGlow();
    }

    protected override void OnRectChanged()
    {
        // Refresh activates the glow node, so a size change on a component that is not live must
        // not reach it.
        if (IsActiveAndEnabled)
            Refresh();
    }

    /// <summary>
    /// The layout tells a node of a new size only; a target moved by its group (an entry shown above it) keeps its size,
    /// so the glow looks each frame where its target now stands and follows it.
    /// </summary>
    protected override void LateUpdate()
    {
        if (targetRect is not { } target || glowRect is not { ActiveSelf: true } glow)
            return;
        // A new parent needs the whole Refresh, since EnsureGlow moves the glow across and orders
        // it behind the target; ApplyTransform copies the placement only.
        if (glow.Parent != target.Parent)
        {
            Refresh();
            return;
        }

        if (placedAt != (target.AnchorMin, target.AnchorMax, target.Pivot, target.AnchoredPosition, target.SizeDelta))
            ApplyTransform(target);
    }

    protected override void OnDestroyed() => glowMaterial = null;
}
