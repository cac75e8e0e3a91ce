using System.Reflection;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

/// <summary>Plays to each screen in each language, writes OUT/&lt;language&gt;/&lt;name&gt;.png and reports what looks wrong.</summary>
public static class GalleryRunner
{
    public static int Run(string outDir, IReadOnlyCollection<string> names, GallerySize? size = null)
    {
        var pixels = size ?? GallerySize.Default;
        var screens = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IGallerySet).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .SelectMany(t => ((IGallerySet)Activator.CreateInstance(t)!).Screens())
            .Where(s => names.Count == 0 || names.Contains(s.Name))
            .OrderBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        var unknown = names.Except(screens.Select(s => s.Name)).ToList();
        var faults = 0;
        foreach (var name in unknown)
        {
            Console.WriteLine($"{name}: no such screen");
            faults++;
        }

        foreach (var screen in screens)
        {
            foreach (var language in Enum.GetValues<GalleryLanguage>())
                faults += Shoot(outDir, screen, language, pixels);
        }

        Console.WriteLine($"{screens.Count} screens, {faults} faults");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// The no-sponsor banner stands over any screen for its first seconds after the start; a player would see it go
    /// by, so pictures of other screens are taken once it has gone (its own screen shows it).
    /// </summary>
    private static void LetTheSponsorBannerGo(Zelvo.Testing.EngineDriver driver)
    {
        if (driver.Scene.Root.FindDeep(Zelvo.Game.Home.NoSponsorBannerLayout.Name) is not { ActiveInHierarchy: true } banner)
            return;
        banner.SetActive(false);
        driver.Frames(2);
    }

    private static int Shoot(string outDir, GalleryScreen screen, GalleryLanguage language, GallerySize size)
    {
        var file = Path.Combine(outDir, language.ToString().ToLowerInvariant(), screen.Name + ".png");
        List<string> found;
        try
        {
            using var driver = screen.PlayTo(language);
            if (screen.Name != "banner")
                LetTheSponsorBannerGo(driver);
            driver.SavePicture(file, size.Width, size.Height);
            found = ScreenLint.Check(driver);
            found.AddRange(driver.Errors.Select(e => "error logged: " + e));
        }
        catch (Exception e)
        {
            found = [$"could not play to the screen: {e.GetType().Name}: {e.Message}"];
        }

        foreach (var fault in found)
            Console.WriteLine($"{screen.Name} ({language}): {fault}");
        return found.Count;
    }
}
