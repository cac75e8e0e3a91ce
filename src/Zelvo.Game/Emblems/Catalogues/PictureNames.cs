using Zelvo.Engine.Resources;

namespace Zelvo.Game.Emblems.Catalogues;

/// <summary>Catalogue entries without an id are known by their picture's file name ("Hairs2-front").</summary>
public static class PictureNames
{
    public static string Short(Picture picture)
    {
        var name = picture.Name;
        var slash = name.LastIndexOf('/');
        return slash >= 0 ? name[(slash + 1)..] : name;
    }
}
