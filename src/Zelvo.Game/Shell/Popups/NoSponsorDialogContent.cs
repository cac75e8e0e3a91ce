using Zelvo.Engine.Controls;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Popups;

/// <summary>The banner saying the club has no sponsor; its button opens the contracts screen.</summary>
public sealed class NoSponsorDialogContent : PopUpContent
{
    public Node? Contracts;

    public override void SetData(object? data) { }

    public void OnClick()
    {
        Contracts?.Get<Toggle>()?.OnValueChanged.Invoke(true);
        Hide();
    }
}
