using Zelvo.Engine.Drawing;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>Switches the alpha of the graphic on its node after a delay.</summary>
public sealed class SetAlphaWithDelay : DelayedAlpha<Graphic>
{
    public Graphic? m_Widget { get => target; set => target = value; }
}
