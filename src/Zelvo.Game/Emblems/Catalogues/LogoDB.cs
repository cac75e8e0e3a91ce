using Zelvo.Engine.Resources;

namespace Zelvo.Game.Emblems.Catalogues;

/// <summary>The badges and motifs of club logos, looked up by the ids that layouts store. Never changed once loaded.</summary>
public sealed class LogoDB
{
    public Plan?[] Badges { get; init; } = [];
    public Plan?[] Motifs { get; init; } = [];

    /// <summary>The colours of the logo editor's colour buttons.</summary>
    public Engine.Drawing.Color[] ButtonColors { get; init; } = [];

    /// <summary>One badge or motif: a stable id and its picture.</summary>
    public sealed class Plan
    {
        public string? itemId { get; init; }
        public Picture? texture { get; init; }

        /// <summary>The item id, else the picture's name, else the empty text.</summary>
        public string ID => !string.IsNullOrEmpty(itemId) ? itemId : texture != null ? PictureNames.Short(texture) : "";
    }

    /// <summary>The first plan whose id equals the given one exactly.</summary>
    public static Plan? GetPlanById(Plan?[]? plans, string? id)
    {
        if (plans == null || string.IsNullOrEmpty(id))
            return null;
        return plans.FirstOrDefault(p => p != null && string.Equals(p.ID, id, StringComparison.Ordinal));
    }

    /// <summary>The plan that shows this very picture, else one whose picture has the same name.</summary>
    public static Plan? GetPlanByTexture(Plan?[]? plans, Picture? picture)
    {
        if (plans == null || picture == null)
            return null;
        return plans.FirstOrDefault(p => p?.texture == picture)
            ?? plans.FirstOrDefault(p => p?.texture != null && p.texture.Name == picture.Name);
    }

    public Plan? GetBadgeById(string? id) => GetPlanById(Badges, id);
    public Plan? GetMotifById(string? id) => GetPlanById(Motifs, id);
    public bool HasBadge(string? id) => GetBadgeById(id) != null;
    public bool HasMotif(string? id) => GetMotifById(id) != null;
    public Plan? GetBadgeByTexture(Picture? picture) => GetPlanByTexture(Badges, picture);
    public Plan? GetMotifByTexture(Picture? picture) => GetPlanByTexture(Motifs, picture);
}
