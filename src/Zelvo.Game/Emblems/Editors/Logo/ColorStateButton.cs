namespace Zelvo.Game.Emblems.Editors.Logo;

/// <summary>Picks which colour the colour buttons set: the main one or the outline.</summary>
public sealed class ColorStateButton : StateButton<LogoEditor.ColorState>
{
    protected override void Apply(LogoEditor editor, LogoEditor.ColorState state) => editor.ChangeColorState(state);
}
