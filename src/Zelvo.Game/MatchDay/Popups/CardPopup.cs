/*
 * Fills the card from one call to Show, then starts its slide in and out. Each label, the card and
 * the face image are optional and skipped when unset. A null team leaves the club name empty and
 * gives the face no kit.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Game.Squad.PlayerInfo;

namespace Zelvo.Game.MatchDay.Popups;

public enum CardColor
{
    Yellow = 0,
    Red = 1,
}

/// <summary>The card shown: its colour, the player's face in his club's home kit, his number, name and club.</summary>
public sealed class CardPopup : MatchPopup
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    public Label? TeamLabel;
    public Label? PlayerLabel;
    public Box? CardSprite;
    public Image? playerFaceUI;

    public void Show(Team? team, string playerName, string playerShirtNumber, UserPlayerFace face, CardColor cColor)
    {
        OnShowRecived();
        if (TeamLabel != null)
            TeamLabel.Text = team?.name ?? "";
        if (PlayerLabel != null)
            PlayerLabel.Text = NameShirtFormatter(playerName, playerShirtNumber);
        // Any other colour throws here, after the labels are written but before the slide starts,
        // so the popup does not slide in.
        if (CardSprite != null)
            CardSprite.Color = cColor switch
            {
                CardColor.Red => Red,
                CardColor.Yellow => Yellow,
                _ => throw new ArgumentOutOfRangeException(nameof(cColor)),
            };
        // Set before the render below, which is passed the shirt from the face.
        face.shirtName = team?.homekit;
        if (playerFaceUI != null)
            playerFaceUI.Picture = PlayerFaces.Render(this, face.layout_data, face.shirtName);
        StartRoutine(SlideInAndOut());
    }
}
