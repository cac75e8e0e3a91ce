using Zelvo.Testing;

namespace Zelvo.Workbench.Gallery;

public enum GalleryLanguage
{
    English,
    Farsi,
    Arabic,
}

/// <summary>One picture of the gallery: how to play to the screen in a language. The driver is disposed afterwards.</summary>
public sealed record GalleryScreen(string Name, Func<GalleryLanguage, EngineDriver> PlayTo);

/// <summary>A feature's screens for the gallery; every implementation in this assembly is found and run.</summary>
public interface IGallerySet
{
    IEnumerable<GalleryScreen> Screens();
}
