using Zelvo.Engine.Text;

namespace Zelvo.Game.Toolkit.Effects;

/// <summary>Switches the alpha of the label on its node after a delay (match tokens fade their names with it).</summary>
public sealed class SetTMPAlphaWithDelay : DelayedAlpha<Label>
{
    public Label? m_Text { get => target; set => target = value; }
}
