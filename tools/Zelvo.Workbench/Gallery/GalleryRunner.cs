using System.Diagnostics;
using System.Reflection;
using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

/// <summary>
/// Plays to each screen in each language, writes OUT/&lt;language&gt;/&lt;name&gt;.png and reports what looks wrong. Beside
/// the screen at rest it draws the screen's own states (OUT/&lt;language&gt;/&lt;name&gt;.&lt;state&gt;.png) and what
/// <see cref="GalleryTrials"/> does to any screen: its fields typed full, each drop-down open, other window sizes.
/// </summary>
public static class GalleryRunner
{
    public static int Run(string outDir, IReadOnlyCollection<string> names, GallerySize? size = null)
    {
        var clock = Stopwatch.StartNew();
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

        var pictures = 0;
        foreach (var screen in screens)
        {
            foreach (var language in Enum.GetValues<GalleryLanguage>())
            {
                var shot = new Shot(outDir, language, pixels);
                Play(shot, screen.Name, screen.Waiting, () => screen.PlayTo(language), driver => GalleryTrials.Run(driver, shot, screen.Name, screen.Waiting));
                foreach (var state in screen.States)
                {
                    Play(shot, screen.Name + "." + state.Name, state.Waiting, () =>
                    {
                        var driver = screen.PlayTo(language);
                        LetTheSponsorBannerGo(driver, screen.Name);
                        state.Steps(driver, language);
                        driver.Frames(2);
                        return driver;
                    }, null);
                }

                faults += shot.Faults;
                pictures += shot.Pictures;
            }
        }

        Console.WriteLine($"{screens.Count} screens, {pictures} pictures, {faults} faults in {clock.Elapsed.TotalSeconds:0} s");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>Plays to a screen, draws and lints it, then lets the trials go on with the same driver.</summary>
    private static void Play(Shot shot, string name, bool waiting, Func<EngineDriver> playTo, Action<EngineDriver>? then)
    {
        EngineDriver? driver = null;
        try
        {
            driver = playTo();
            LetTheSponsorBannerGo(driver, name);
            shot.Take(driver, name, waiting);
            then?.Invoke(driver);
        }
        catch (Exception e)
        {
            shot.Report(name, $"could not play to the screen: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            driver?.Dispose();
        }
    }

    /// <summary>
    /// The no-sponsor banner stands over any screen for its first seconds after the start; a player would see it go
    /// by, so pictures of other screens are taken once it has gone (its own screen shows it).
    /// </summary>
    private static void LetTheSponsorBannerGo(EngineDriver driver, string name)
    {
        if (name == "banner" || driver.Scene.Root.FindDeep(Zelvo.Game.Home.NoSponsorBannerLayout.Name) is not { ActiveInHierarchy: true } banner)
            return;
        banner.SetActive(false);
        driver.Frames(2);
    }
}

/// <summary>Where a language's pictures go, and what they were found to have wrong.</summary>
public sealed class Shot(string outDir, GalleryLanguage language, GallerySize size)
{
    public GalleryLanguage Language => language;
    public int Faults { get; private set; }
    public int Pictures { get; private set; }

    private EngineDriver? lastDriver;
    private int errorsSeen;

    /// <summary>Draws the screen as it stands at the run's size (or another) and lints it.</summary>
    public void Take(EngineDriver driver, string name, bool waiting, GallerySize? at = null)
    {
        var pixels = at ?? size;
        driver.SavePicture(Path.Combine(outDir, language.ToString().ToLowerInvariant(), name + ".png"), pixels.Width, pixels.Height);
        Pictures++;
        foreach (var fault in ScreenLint.Check(driver, waiting))
            Report(name, fault);
        var seen = driver == lastDriver ? errorsSeen : 0;
        foreach (var error in driver.Errors.Skip(seen))
            Report(name, "error logged: " + error);
        (lastDriver, errorsSeen) = (driver, driver.Errors.Count);
        if (at != null)
            driver.Engine.Resize(size.Width, size.Height);
    }

    public void Report(string name, string fault)
    {
        Console.WriteLine($"{name} ({language}): {fault}");
        Faults++;
    }
}
