namespace Zelvo.Workbench.Generators;

/// <summary>White pieces of the celebration effects, tinted by the game: a glowing spark and a rocket's streak.</summary>
public static class EffectsArt
{
    public static void Make(ArtSet set)
    {
        var spark = new Svg(32, 32);
        var glow = spark.NewId("glow");
        spark.Def($"<radialGradient id=\"{glow}\"><stop offset=\"0\" stop-color=\"#FFFFFF\"/><stop offset=\"0.35\" stop-color=\"#FFFFFF\" stop-opacity=\"0.75\"/>" +
            "<stop offset=\"1\" stop-color=\"#FFFFFF\" stop-opacity=\"0\"/></radialGradient>");
        spark.Circle($"url(#{glow})", 16, 16, 16);
        // A four-pointed glint over the glow, so a spark reads as light and not as a dot.
        spark.Poly("#FFFFFF", (16, 3), (18, 14), (29, 16), (18, 18), (16, 29), (14, 18), (3, 16), (14, 14));
        set.Add("effects", "spark", spark, "tint");

        var rocket = new Svg(48, 12);
        var trail = rocket.NewId("trail");
        rocket.Def($"<linearGradient id=\"{trail}\" x1=\"0\" x2=\"1\"><stop offset=\"0\" stop-color=\"#FFFFFF\" stop-opacity=\"0\"/>" +
            "<stop offset=\"0.7\" stop-color=\"#FFFFFF\" stop-opacity=\"0.6\"/><stop offset=\"1\" stop-color=\"#FFFFFF\"/></linearGradient>");
        rocket.Poly($"url(#{trail})", (0, 5), (38, 3), (38, 9), (0, 7));
        rocket.Circle("#FFFFFF", 40, 6, 5);
        rocket.Circle("#FFFFFF", 46, 6, 2);
        set.Add("effects", "rocket", rocket, "tint");
    }
}
