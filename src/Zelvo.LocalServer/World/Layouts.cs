using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;
using Zelvo.LocalServer.Emblems;

namespace Zelvo.LocalServer.World;

/// <summary>
/// What a club's logo and kit and a player's face look like: what the manager saved, else drawn from the club's or
/// the player's id, so that every club and player has one from the start and keeps it.
/// </summary>
public static class Layouts
{
    public static string LogoOf(Club club) => club.LogoLayout ?? SeededLogo.Create(Seed(club.Id), EmblemCatalogue.Game);

    public static string FaceOf(Player player) => player.FaceLayout ?? SeededFace.Create(Seed(player.Id), EmblemCatalogue.Game);

    /// <summary>The saved kit; a club without one (or with a kit of an older world, a list of colours) gets its own.</summary>
    public static string KitOf(Club club) =>
        club.HomeKit.TrimStart().StartsWith('{') ? club.HomeKit : SeededKits.GetOrAdd(Seed(club.Id), seed => SeededFace.HomeKit(seed, EmblemCatalogue.Game));

    /// <summary>A club's drawn kit depends on its id alone; every club record carries it, so it is drawn once.</summary>
    private static readonly ConcurrentDictionary<int, string> SeededKits = new();

    /// <summary>A document the game can read back: an object with a list of items.</summary>
    public static bool IsDocument(JToken token) => LayoutDocument.IsDocument(token);

    private static int Seed(long id) => unchecked((int)id);
}
