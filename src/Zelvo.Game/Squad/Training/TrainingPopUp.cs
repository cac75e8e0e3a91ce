using System.Collections;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Squad.Training;

/// <summary>The bubble on a row's mark that says for two seconds why the player cannot train; one at a time.</summary>
public sealed class TrainingPopUp : Component
{
    public Node? PopUpWindow;
    public Label? PopUpMessage;
    public TrainingRow? Row;
    public bool CanClick = true;

    public void OnClick()
    {
        if (PopUpMessage != null)
            PopUpMessage.Color = Color.Black;
        if (!CanClick || Row?.Reason is not { } reason)
            return;
        if (PopUpMessage != null)
            PopUpMessage.Text = Texts.Get(reason) ?? reason;
        PopUpWindow?.SetActive(true);
        CanClick = false;
        StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitSeconds(2);
        PopUpWindow?.SetActive(false);
        CanClick = true;
    }
}
