namespace Zelvo.Game.Toolkit.KitHelpers;

/// <summary>A toggle that can be flipped from a button or an animation event.</summary>
public class UIToggle : Zelvo.Engine.Controls.Toggle
{
    public void Toggle() => IsOn = !IsOn;
}
