namespace Zelvo.Workbench.Generators;

/// <summary>The art files being made, by path under the art folder, each with its series.</summary>
public sealed class ArtSet
{
    private readonly List<ArtFile> files = [];

    public IReadOnlyList<ArtFile> Files => files;

    public void Add(string series, string name, Svg svg, string? tint = null) =>
        files.Add(new ArtFile(series, name, $"{series}/{name}.svg", svg.ToString(), tint));
}

/// <summary>One SVG; <c>Tint</c> says how the game colours it ("tint" for white-and-grey art), if at all.</summary>
public sealed record ArtFile(string Series, string Name, string Path, string Text, string? Tint);
