namespace Zelvo.Game.Toolkit.Dialogs;

/// <summary>The buttons of one showing of the dialog.</summary>
public enum DialogBoxButton
{
    Ok = 0,
    OkCancel = 1,
}
