using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

public enum GalleryLanguage
{
    English,
    Farsi,
    Arabic,
}

/// <summary>
/// One picture of the gallery: how to play to the screen in a language. The driver is disposed afterwards. Beside the
/// screen at rest the gallery draws each of its <see cref="States"/>, and on its own every field typed full and every
/// drop-down open.
/// </summary>
public sealed record GalleryScreen(string Name, Func<GalleryLanguage, EngineDriver> PlayTo)
{
    public IReadOnlyList<GalleryState> States { get; init; } = [];

    /// <summary>True for a screen drawn on purpose while it waits for its replies (the loading screen): its loading
    /// marks are what it shows, not marks left turning.</summary>
    public bool Waiting { get; init; }

    /// <summary>
    /// Adds a state: the screen played to afresh, then the player's steps (a click on Upgrade and its confirmation,
    /// a bid). It is drawn as <c>&lt;screen&gt;.&lt;state&gt;.png</c> and linted like the screen at rest.
    /// </summary>
    public GalleryScreen With(string state, Action<EngineDriver> steps, bool waiting = false) => With(state, (driver, _) => steps(driver), waiting);

    /// <summary>Adds a state whose steps depend on the language the screen is drawn in; a state drawn while its
    /// replies are still to come (a busy button mid-call) says it is <paramref name="waiting"/>.</summary>
    public GalleryScreen With(string state, Action<EngineDriver, GalleryLanguage> steps, bool waiting = false) =>
        this with { States = [.. States, new GalleryState(state, steps, waiting)] };
}

/// <summary>A screen after the player's steps, drawn beside it at rest.</summary>
public sealed record GalleryState(string Name, Action<EngineDriver, GalleryLanguage> Steps, bool Waiting = false);

/// <summary>A feature's screens for the gallery; every implementation in this assembly is found and run.</summary>
public interface IGallerySet
{
    IEnumerable<GalleryScreen> Screens();
}
