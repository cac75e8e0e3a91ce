using Zelvo.LocalServer.Http;

namespace Zelvo.LocalServer.Pictures;

/// <summary>
/// The pictures the game downloads from the web site: building map items and award banners. They are the SVG files
/// of the game's art, served with their SVG type also where the game's address ends in ".png".
/// </summary>
public static class PictureRoutes
{
    public const string BuildingFolder = "img/template/map/building";
    public const string AwardFolder = "img/template/award";

    /// <summary>The map's item names, their art file and how many levels the art has.</summary>
    private static readonly Dictionary<string, (string File, int Levels)> MapItems = new(StringComparer.OrdinalIgnoreCase)
    {
        ["stadium"] = ("buildings/userstadium", 7),
        ["hospital"] = ("buildings/hospital", 3),
        ["manager"] = ("buildings/managebuilding", 3),
        ["r&d"] = ("buildings/rnd", 3),
        ["exercise area"] = ("buildings/trainingground", 3),
        ["transfer"] = ("buildings/transferbuilding", 3),
        ["airport"] = ("buildings/transport", 3),
        ["terminal"] = ("buildings/transport", 3),
        ["Youth Club"] = ("buildings/youthacademy", 3),
        ["bank"] = ("currency/coin-pile", 0),
    };

    public static void Map(RouteTable routes)
    {
        routes.Files(BuildingFolder, call => Serve(BuildingArt(call.Argument ?? "")));
        routes.Files(AwardFolder, call => Serve(BannerArt(call.Argument ?? "")));
    }

    /// <summary>The art for "{name}/{level}/{name with dashes}{level}m.png", or null.</summary>
    public static string? BuildingArt(string path)
    {
        var parts = path.Split('/');
        if (parts.Length != 3 || !MapItems.TryGetValue(parts[0], out var item) || !int.TryParse(parts[1], out var level) ||
            !parts[2].Equals($"{parts[0].Replace(' ', '-')}{level}m.png", StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        // The bank has one picture whatever its level.
        return item.Levels == 0 ? (level == 1 ? $"art/{item.File}.svg" : null)
            : level >= 1 && level <= item.Levels ? $"art/{item.File}{level}.svg" : null;
    }

    /// <summary>The art for a banner file name as the award replies give it ("banner2.svg"), or null.</summary>
    public static string? BannerArt(string file) =>
        file.Length > 0 && !file.Contains('/') ? $"art/banners/{file}" : null;

    /// <summary>The banner file name of an award; the banners take turns.</summary>
    public static string Banner(long award) => $"banner{(((award % 3) + 3) % 3) + 1}.svg";

    private static Answer Serve(string? name) => name is not null && Art.Read(name) is { } svg
        ? Answer.Raw(svg, Art.SvgType)
        : Answer.Raw("no such picture", "text/plain; charset=utf-8", 404);
}
