using Zelvo.Core.Api.Matches;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Engine.Text;

namespace Zelvo.Game.Shell.Popups;

/// <summary>The banner of a live match of the club; its button opens the live match.</summary>
public sealed class LiveMatchDialogContent : PopUpContent
{
    public Label? HomeName;
    public Label? AwayName;
    public Image? HomeLogo;
    public Image? AwayLogo;
    public Node? onlineGameToggle;

    /// <summary>Draws a club's logo into an image; the game's logo service fills it in.</summary>
    public static Action<Image, long>? LogoPainter { get; set; }

    public override void SetData(object? data)
    {
        if (data is not MatchItem match)
            return;
        var home = match.Home?.user;
        var away = match.Away?.user;
        if (HomeName != null)
            HomeName.Text = home?.teamname ?? "";
        if (AwayName != null)
            AwayName.Text = away?.teamname ?? "";
        if (HomeLogo != null && home != null)
            LogoPainter?.Invoke(HomeLogo, home.id);
        if (AwayLogo != null && away != null)
            LogoPainter?.Invoke(AwayLogo, away.id);
    }

    public void OnClick()
    {
        onlineGameToggle?.Get<Toggle>()?.OnValueChanged.Invoke(true);
        Hide();
    }
}
