namespace Zelvo.Game.Club.Catalogue;

/// <summary>A catalogue picture: the name it is looked up by and the asset path it is loaded from.</summary>
public sealed record PictureEntry(string Name, string Path);
