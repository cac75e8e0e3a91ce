using System.Collections;
using System.Numerics;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Squad.Training;

/// <summary>The bubble on a row's mark that says for two seconds why the player cannot train; one at a time.</summary>
public sealed class TrainingPopUp : Component
{
    /// <summary>How far the bubble's point stands above its anchor.</summary>
    public const float Rise = 4;

    public Node? PopUpWindow;
    public Node? PoinPosition;
    public Label? PopUpMessage;
    public bool CanClick = true;

    /// <summary>The reason of the row the mark sits on: a quick row also counts an injury, a personal row does not.</summary>
    public string? Reason => Node.GetInParents<TrainingRow>()?.Reason ?? Node.GetInParents<PersonalTrainingTableRow>()?.Reason;

    public void OnClick()
    {
        if (PopUpMessage != null)
            PopUpMessage.Color = Color.Black;
        if (!CanClick || Reason is not { } reason)
            return;
        if (PopUpMessage != null)
            PopUpMessage.Text = Texts.Get(reason) ?? reason;
        if (PopUpWindow != null && PoinPosition != null)
        {
            var point = PoinPosition.WorldPosition;
            // The bubble's bottom stands just above the point, whatever its pivot.
            PopUpWindow.WorldPosition = new Vector3(point.X, point.Y + Rise + (PopUpWindow.Pivot.Y * PopUpWindow.Height), 0);
        }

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
