using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.MatchDay.Clips;

/// <summary>
/// One player figure: shirt disc with the number, the name above. The labels light up at once as the ball comes
/// near and dim a little late as it leaves; the body turns to face the ball.
/// </summary>
public sealed class MurkelPlayerView : Component
{
    /// <summary>Clip units in one pitch unit of fading (a pitch is seven such units long).</summary>
    public const float UnitsPerFadeUnit = 900f / 7;

    public Label? NameLabel;
    public Label? NumberLabel;
    public Node? BallTransform;
    public bool NameAlphaFade = true;
    public bool NumberAlphaFade;
    public float FadeoutDelay = 0.3f;
    public float AlphaArea = 1;
    public float HeadAngleSmoothValue = 0.02f;
    public Node? Body;

    /// <summary>The node that owns the clip space the ball lies in (distances are measured there).</summary>
    public Node? AnimationParent;
    public MurkelPlaceHolder? Holder;

    /// <summary>False while other figures stand nearer the ball; the name then dims like a far one.</summary>
    public bool NameAllowed = true;

    private string playerName = "";
    private double spotlightUntil = -1;
    private Color? spotlightMark;
    private Color? plainColor;
    private int playerNumber;
    private float target = 1;
    private double dimAt = -1;

    public string PlayerName
    {
        get => playerName;
        set
        {
            playerName = value ?? "";
            if (NameLabel != null)
                NameLabel.Text = playerName;
        }
    }

    public int PlayerNumber
    {
        get => playerNumber;
        set
        {
            playerNumber = value;
            if (NumberLabel != null)
                NumberLabel.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The labels' target opacity for a distance to the ball in clip units.</summary>
    public static float TargetAlpha(float distance, float alphaArea) => Math.Clamp(1 - (distance / UnitsPerFadeUnit * alphaArea), 0, 1);

    protected override void Update()
    {
        if (BallTransform == null || Holder == null)
            return;
        var me = Holder.Node.LocalPosition;
        var ball = BallTransform.LocalPosition;
        var dx = me.X - ball.X;
        var dy = me.Y - ball.Y;
        if (NameAlphaFade || NumberAlphaFade)
        {
            var lit = Engine.Time.Time < spotlightUntil;
            var wanted = lit ? 1 : TargetAlpha(MathF.Sqrt((dx * dx) + (dy * dy)), AlphaArea);
            Mark(lit ? spotlightMark : null);
            if (Get<Widgets.PlayerView>() is { } shirt)
                shirt.Highlight = lit;
            var current = NameLabel?.Color.A ?? 1;
            if (!lit && !NameAllowed)
            {
                // Pushed out by nearer figures: gone at once, or the goal mouth fills with names.
                Apply(0);
                dimAt = -1;
            }
            else if (current < wanted)
            {
                Apply(wanted);
                dimAt = -1;
            }
            else if (wanted < current && (dimAt < 0 || MathF.Abs(wanted - target) > 0.01f))
            {
                target = wanted;
                dimAt = Engine.Time.Time + FadeoutDelay;
            }

            if (dimAt >= 0 && Engine.Time.Time >= dimAt)
            {
                Apply(target);
                dimAt = -1;
            }
        }

        if (Body != null)
        {
            var angle = MathF.Atan2(dy, dx) * 180 / MathF.PI;
            var z = Body.LocalEuler.Z;
            Body.LocalEuler = Body.LocalEuler with { Z = z + ((angle - z) * HeadAngleSmoothValue) };
        }
    }

    /// <summary>Keeps the name lit for a while, in the mark's colour when one is given (a card's).</summary>
    public void Spotlight(float seconds, Color? mark)
    {
        spotlightUntil = Engine.Time.Time + seconds;
        spotlightMark = mark;
    }

    public bool IsSpotlit => Engine.Time.Time < spotlightUntil;

    private void Mark(Color? mark)
    {
        if (NameLabel == null)
            return;
        plainColor ??= NameLabel.Color.WithAlpha(1);
        var colour = mark ?? plainColor.Value;
        NameLabel.Color = colour.WithAlpha(NameLabel.Color.A);
    }

    private void Apply(float alpha)
    {
        if (NameAlphaFade && NameLabel != null)
            NameLabel.Color = NameLabel.Color.WithAlpha(alpha);
        if (NumberAlphaFade && NumberLabel != null)
            NumberLabel.Color = NumberLabel.Color.WithAlpha(alpha);
    }
}
