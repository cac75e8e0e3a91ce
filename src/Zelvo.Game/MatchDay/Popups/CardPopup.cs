using Zelvo.Core.Api.Common;
using Zelvo.Core.Api.Players;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Squad.PlayerInfo;

namespace Zelvo.Game.MatchDay.Popups;

public enum CardColor
{
    Yellow = 0,
    Red = 1,
}

/// <summary>
/// The card shown: its colour, the player's face in his club's kit (in the colour his side wears on the pitch when
/// one is given), his number, name and club.
/// </summary>
public sealed class CardPopup : MatchPopup
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    public Label? TeamLabel;
    public Label? PlayerLabel;
    public Box? CardSprite;
    public Image? playerFaceUI;

    public void Show(Team? team, string playerName, string playerShirtNumber, UserPlayerFace face, CardColor cColor, Color? shirt = null)
    {
        OnShowRecived();
        if (TeamLabel != null)
            TeamLabel.Text = team?.name ?? "";
        if (PlayerLabel != null)
            PlayerLabel.Text = NameShirtFormatter(playerName, playerShirtNumber);
        if (CardSprite != null)
            CardSprite.Color = cColor switch
            {
                CardColor.Red => Red,
                CardColor.Yellow => Yellow,
                _ => throw new ArgumentOutOfRangeException(nameof(cColor)),
            };
        face.shirtName = shirt is { } colour ? Recoloured(team?.homekit, colour, Faces(Engine.Assets)) : team?.homekit;
        if (playerFaceUI != null)
            playerFaceUI.Picture = PlayerFaces.Render(this, face.layout_data, face.shirtName);
        StartRoutine(SlideInAndOut());
    }

    private static (Zelvo.Engine.Resources.AssetStore Assets, FaceDB Faces)? faces;

    private static FaceDB Faces(Zelvo.Engine.Resources.AssetStore assets)
    {
        if (faces is not { } known || !ReferenceEquals(known.Assets, assets))
            faces = known = (assets, EmblemCatalogues.LoadFaces(assets));
        return known.Faces;
    }

    /// <summary>The club's shirt, its cut and edge kept, in the colour of its palette nearest to the one asked for.</summary>
    public static string Recoloured(string? kit, Color colour, FaceDB faces)
    {
        var item = PlayerLogoShirtRule.ShirtItemFromHomeKit(kit, null);
        if (faces.GetPartById(FacePart.Type.Shirt, item.ItemId) is { Colors: { Length: > 0 } palette } part)
        {
            static float Distance(Color a, Color b) => ((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B));
            item.ColorIndex = Enumerable.Range(0, palette.Length).MinBy(i => Distance(palette[i], colour));
            item.ItemId = part.ID(item.ColorIndex);
        }

        item.Color = DynamicLogoColorUtility.ToHtml(colour);
        return PlayerLogoShirtRule.HomeKitFromShirtItem(item);
    }
}
