namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>Switches the editor between the badge and the motifs.</summary>
public sealed class PlanStateButton : StateButton<LogoEditor.PlanState>
{
    protected override void Apply(LogoEditor editor, LogoEditor.PlanState state) => editor.ChangePlanState(state);
}
