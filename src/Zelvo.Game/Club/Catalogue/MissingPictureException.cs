namespace Zelvo.Game.Club.Catalogue;

/// <summary>A building or stadium-part picture the installed art lacks: a fault of the art, not of the data.</summary>
public sealed class MissingPictureException(string name) : Exception("No building picture named " + name + ".")
{
    public string PictureName { get; } = name;
}
