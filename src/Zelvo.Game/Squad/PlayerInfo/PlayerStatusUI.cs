/*
 * Sets the marks beside a player's name from his record. SetData paints all of them, while
 * RefreshInjury updates the injury mark alone so that it can change without a full repaint. The
 * captain and card marks are switched by alpha and their nodes stay active, whereas the injury
 * mark switches its whole node.
 */
using Zelvo.Core.Api.Players;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Squad.PlayerInfo;

/// <summary>The little marks beside a player's name: captain, fit or suspended, injured, and his cards.</summary>
public sealed class PlayerStatusUI : Component
{
    public const uint FitColor = 0x2CC7D4;

    public Graphic? RedCard;
    public Graphic?[] YellowCards = [];
    public Graphic? Status;
    public Graphic? Captain;
    public Graphic? Injury;

    public void SetData(UserPlayer player)
    {
        SetAlpha(Captain, player.iscaptain ? 1 : 0);
        if (Status != null)
        {
            Status.Color = player.suspended ? Color.White : FromPacked(FitColor);
            Status.Node.Name = player.suspended ? "Suspended_Icon" : "Tik";
        }

        RefreshInjury(player);
        // Cards are put out first because the loop below only lights them, and the marks may still
        // show the previous player's.
        SetAlpha(RedCard, 0);
        foreach (var yellow in YellowCards)
            SetAlpha(yellow, 0);
        // Counts the yellow marks used so far and is also the index of the next one. With two
        // marks, a third yellow card finds lit at 2 and is only logged, as is any unknown card.
        var lit = 0;
        foreach (var card in player.Userplayercard ?? [])
        {
            if (card?.card == "redcard")
                SetAlpha(RedCard, 1);
            else if (card?.card == "yellowcard" && lit < 2 && lit < YellowCards.Length)
                SetAlpha(YellowCards[lit++], 1);
            else
                Log.Warning("more than usual card!", nameof(PlayerStatusUI));
        }
    }

    public void RefreshInjury(UserPlayer? player) => Injury?.Node.SetActive(InjuryCountdownTimer.HasActiveInjury(player));

    public static void SetAlpha(Graphic? image, float alpha)
    {
        if (image == null)
        {
            Log.Warning("no target!", nameof(PlayerStatusUI));
            return;
        }

        image.Color = image.Color.WithAlpha(alpha);
    }

    /// <summary>
    /// Splits 0xRRGGBB into shares of 255 with full alpha: 0x2CC7D4 gives 44, 199 and 212, or about
    /// 0.17, 0.78 and 0.83.
    /// </summary>
    private static Color FromPacked(uint rgb) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1);
}
