using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Faces;

namespace Zelvo.Game.Emblems.Generation;

/// <summary>
/// Seeded player faces, without a shirt (the club's kit is put on when drawn). One hair colour serves hair,
/// eyebrows and beard, darker skin tones mostly get dark hair, and grey hair is rare, so faces read as people.
/// </summary>
public static class FaceGenerator
{
    public static DynamicLogoLayout Create(int seed, FaceDB db)
    {
        var dice = new EmblemDice(seed ^ 0x5EED_FACE);
        var layout = new DynamicLogoLayout { LayoutType = DynamicLogoLayout.PlayerFace };
        var tones = Math.Max(1, db.BaseColors.Length);
        layout.BaseColorIndex = dice.Range(0, tones);
        var hair = HairColor(dice, layout.BaseColorIndex >= tones - 2);
        var featureY = dice.Range(0, 3);
        foreach (var field in FaceMaker.FaceData.Units)
        {
            var c = db.GetCollection(field.Type);
            if (c?.parts is not { Length: > 0 } || field.Type is FacePart.Type.Hat or FacePart.Type.Shirt)
                continue;
            if (c.CanBeNone && dice.NextDouble() < c.NoneProbability)
                continue;
            var index = dice.Range(0, c.parts.Length);
            if (c.parts[index] is not { } part)
                continue;
            var (scale, y) = field.Type switch
            {
                FacePart.Type.Head or FacePart.Type.Nose => (dice.Range(0, 3), 1),
                FacePart.Type.Eyes or FacePart.Type.Eyebrows => (1, featureY),
                _ => (1, 1),
            };
            var color = part.HasColor && part.Colors!.Length > 1 ? hair % part.Colors.Length : 0;
            layout.Items!.Add(new DynamicLogoLayoutItem
            {
                ItemId = part.ID(color),
                ItemType = field.Name,
                Y = y,
                Scale = scale,
                ColorIndex = color,
                ScaleIndex = scale,
                YIndex = y,
            });
        }

        return layout;
    }

    /// <summary>Hair colours 0-5 run dark to fair, 6 and 7 are grey and silver.</summary>
    private static int HairColor(EmblemDice dice, bool darkSkin)
    {
        var roll = dice.Range(0, 100);
        if (roll < 6)
            return 6 + roll % 2;
        return darkSkin ? roll % 2 : roll % 6;
    }

    /// <summary>A club's home kit: one of the shirts in one of its colours.</summary>
    public static string HomeKit(int clubSeed, FaceDB db)
    {
        var dice = new EmblemDice(clubSeed ^ 0x4B17);
        var shirts = db.GetCollection(FacePart.Type.Shirt)?.parts?.Where(p => p != null).ToArray() ?? [];
        if (shirts.Length == 0)
            return PlayerLogoShirtRule.DefaultHomeKit;
        var shirt = shirts[dice.Range(0, shirts.Length)]!;
        var color = shirt.HasColor ? dice.Range(0, shirt.Colors!.Length) : 0;
        return PlayerLogoShirtRule.HomeKitFromShirtItem(new DynamicLogoLayoutItem { ItemId = shirt.ID(color), ItemType = "Shirt", ColorIndex = color });
    }
}
