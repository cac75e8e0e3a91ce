using System.Collections;
using System.Numerics;
using Zelvo.Core.Localization;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Squad.Training;

/// <summary>
/// The bubble on a row's mark that says for two seconds why the player cannot train; one at a time. While it shows it
/// stands outside the list, whose clip would cut it at the list's edge (the mark sits at the row's end) or above the
/// first row.
/// </summary>
public sealed class TrainingPopUp : Component
{
    /// <summary>How far the bubble's point stands above its anchor.</summary>
    public const float Rise = 4;

    /// <summary>The space on either side of the sentence, and the bounds of the bubble's width.</summary>
    public const float TextInset = 8;

    public const float MinWidth = 120;
    public const float MaxWidth = 340;

    public Node? PopUpWindow;
    public Node? PoinPosition;
    public Label? PopUpMessage;
    public bool CanClick = true;

    private Node? home;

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
            // As wide as its sentence, up to a bound past which the text shrinks.
            if (PopUpMessage != null)
                PopUpWindow.SizeDelta = new Vector2(Math.Clamp(PopUpMessage.Measure(0).Preferred + (2 * TextInset), MinWidth, MaxWidth), PopUpWindow.SizeDelta.Y);

            home ??= PopUpWindow.Parent;
            if (Unclipped(Node) is { } host)
                PopUpWindow.SetParent(host);
            var point = PoinPosition.WorldPosition;
            // The bubble's bottom stands just above the point, whatever its pivot.
            PopUpWindow.WorldPosition = new Vector3(point.X, point.Y + Rise + (PopUpWindow.Pivot.Y * PopUpWindow.Height), 0);
        }

        PopUpWindow?.SetActive(true);
        CanClick = false;
        StartRoutine(HideLater());
    }

    /// <summary>
    /// A mark hidden while its bubble stands outside the list (a page left, a row repainted) takes the bubble with it:
    /// the routine that would have hidden it dies with the mark.
    /// </summary>
    protected override void OnHidden() => Hide();

    protected override void OnDestroyed() => Hide();

    private IEnumerator HideLater()
    {
        yield return new WaitSeconds(2);
        Hide();
    }

    /// <summary>The bubble goes back onto its mark, or with it when the row is gone.</summary>
    private void Hide()
    {
        CanClick = true;
        if (PopUpWindow is not { } bubble)
            return;
        bubble.SetActive(false);
        if (home == null || bubble.Parent == home)
            return;
        if (home.IsAlive)
            bubble.SetParent(home);
        else if (bubble.IsAlive)
            bubble.Scene?.Destroy(bubble);
    }

    /// <summary>The parent of the outermost clip above a node: there nothing of the list cuts what stands in it.</summary>
    private static Node? Unclipped(Node node)
    {
        Node? outermost = null;
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n.Get<Clip>() is { Enabled: true })
                outermost = n;
        }

        return outermost?.Parent;
    }
}
