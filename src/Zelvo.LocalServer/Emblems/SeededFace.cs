namespace Zelvo.LocalServer.Emblems;

/// <summary>
/// Player faces and club kits from a seed, the same as the game draws for the seed. Faces carry no shirt (the club's
/// kit is put on when drawn) and no hat. One hair colour serves hair, eyebrows and beard; darker skin mostly gets
/// dark hair and grey is rare, so that a squad looks like different people.
/// </summary>
public static class SeededFace
{
    // The order in which the parts are drawn from the dice, which is also their order in the document.
    private static readonly string[] Types = ["Head", "Eyes", "Nose", "Lip", "Glasses", "Extra", "Eyebrows", "Hairs", "FacialHair"];

    public static string Create(int seed, EmblemCatalogue catalogue)
    {
        var dice = new EmblemDice(seed ^ 0x5EEDFACE);
        var tones = Math.Max(1, catalogue.SkinTones);
        var skin = dice.Range(0, tones);
        var hair = HairColour(dice, darkSkin: skin >= tones - 2);
        var featureY = dice.Range(0, 3);
        var items = new List<LayoutItem>();
        foreach (var typeName in Types)
        {
            if (!catalogue.FaceParts.TryGetValue(typeName, out var type) || type.Parts.Count == 0)
            {
                continue;
            }

            if (type.CanBeNone && dice.NextDouble() < type.NoneChance)
            {
                continue;
            }

            var part = type.Parts[dice.Range(0, type.Parts.Count)];
            var (scale, y) = typeName switch
            {
                "Head" or "Nose" => (dice.Range(0, 3), 1),
                "Eyes" or "Eyebrows" => (1, featureY),
                _ => (1, 1),
            };
            var colour = part.ColourCount > 1 ? hair % part.ColourCount : 0;
            items.Add(new LayoutItem(part.Id, typeName) { Y = y, Scale = scale, ColorIndex = colour, ScaleIndex = scale, YIndex = y });
        }

        return LayoutDocument.Write(LayoutDocument.PlayerFace, skin, items);
    }

    /// <summary>A club's home kit: one shirt in one of its colours, as the text of a shirt item.</summary>
    public static string HomeKit(int clubSeed, EmblemCatalogue catalogue)
    {
        var dice = new EmblemDice(clubSeed ^ 0x4B17);
        var shirts = catalogue.FaceParts.TryGetValue("Shirt", out var type) ? type.Parts : [];
        if (shirts.Count == 0)
        {
            return new LayoutItem("Shirt1", "Shirt").Write();
        }

        var shirt = shirts[dice.Range(0, shirts.Count)];
        var colour = shirt.ColourCount > 0 ? dice.Range(0, shirt.ColourCount) : 0;
        return new LayoutItem(shirt.Id, "Shirt") { ColorIndex = colour }.Write();
    }

    /// <summary>Hair colours 0-5 run dark to fair, 6 and 7 are grey and silver.</summary>
    private static int HairColour(EmblemDice dice, bool darkSkin)
    {
        var roll = dice.Range(0, 100);
        if (roll < 6)
        {
            return 6 + (roll % 2);
        }

        return darkSkin ? roll % 2 : roll % 6;
    }
}
