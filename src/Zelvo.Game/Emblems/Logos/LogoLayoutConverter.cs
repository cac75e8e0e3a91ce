/*
 * Translates a team logo both ways between the editor's Data, with one badge and motifs keyed by
 * unique id, and the flat item list that is stored. ToLayout writes the badge and motifs through
 * ToItem. ToLogoData reads items back through ToLogoPart, checks their ids against the catalogue
 * when one is given, and settles badge and motif numbers. Null input gives an empty layout one way
 * and a logo with just the fallback badge the other.
 */
using Zelvo.Engine.Diagnostics;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;
using static Zelvo.Game.Emblems.Logos.LogoMaker;

namespace Zelvo.Game.Emblems.Logos;

/// <summary>Between the logo editor's data and the stored team-logo layout. Broken items are skipped with a warning.</summary>
public static class LogoLayoutConverter
{
    private const string Tag = "Logo";

    public static DynamicLogoLayout ToLayout(Data? data)
    {
        var layout = new DynamicLogoLayout { LayoutType = DynamicLogoLayout.TeamLogo };
        if (data == null)
            return layout;
        if (data.BadgeRef != null)
            layout.Items!.Add(ToItem(data.BadgeRef, "badge"));
        foreach (var (key, part) in data.Motifs ?? [])
        {
            if (part == null)
                continue;
            var item = ToItem(part, "motif");
            // The dictionary key is the motif's identity, so it overrides the id ToItem copied
            // from the part.
            item.UniqueId = key;
            layout.Items!.Add(item);
        }

        return layout;
    }

    /// <summary>
    /// Fills gaps with drawable defaults: a missing position becomes 0, a scale of zero or less
    /// becomes 1, and missing colours get fixed values.
    /// </summary>
    public static DynamicLogoLayoutItem ToItem(LogoPart part, string itemType) => new()
    {
        ItemId = part.ID,
        ItemType = itemType,
        X = part.localPos?.x ?? 0,
        Y = part.localPos?.y ?? 0,
        Z = part.depth,
        Scale = part.scale > 0 ? part.scale : 1,
        Rotation = part.rotation,
        Color = part.color != null ? DynamicLogoColorUtility.ToHtml(part.color.getColor) : "#FFFFFFFF",
        EdgeColor = part.EdgeColor != null ? DynamicLogoColorUtility.ToHtml(part.EdgeColor.getColor) : "#000000FF",
        Stroke = part.stroke,
        HasMirror = part.HasMirror,
        UniqueId = part.UniqueObjectID,
    };

    /// <summary>
    /// The data of a layout, always with a badge: the catalogue's first when the layout has none usable. Motifs
    /// without a unique id are numbered 1, 2, 3, ... skipping every id the layout names or has already given out,
    /// so that no motif of a stored logo is lost to another's number.
    /// </summary>
    public static Data ToLogoData(DynamicLogoLayout? layout, LogoDB? logoDB, Log? log = null)
    {
        var data = new Data();
        // Collected before the loop so that a motif without an id cannot take a number that a
        // later item names. With ids 0, 1, 0 the first motif gets 2, the second keeps 1 and the
        // third gets 3.
        var named = (layout?.Items ?? []).Where(i => i is { ItemType: "motif", UniqueId: > 0 }).Select(i => i!.UniqueId).ToHashSet();
        var counter = 1;
        foreach (var item in layout?.Items ?? [])
        {
            if (item == null || string.IsNullOrEmpty(item.ItemId))
                continue;
            switch (item.ItemType)
            {
                case "badge":
                    // Without a catalogue there is nothing to check against, so any id is
                    // accepted.
                    if (logoDB == null || logoDB.HasBadge(item.ItemId))
                    {
                        data.BadgeRef = ToLogoPart(item);
                    }
                    else
                    {
                        log?.Warning(Tag, "Missing badge item_id in LogoDB: " + item.ItemId);
                        data.BadgeRef = GetFallbackBadge(logoDB);
                    }

                    break;
                case "motif":
                    // Checked before numbering, so a dropped motif uses up no new number.
                    if (logoDB != null && !logoDB.HasMotif(item.ItemId))
                    {
                        log?.Warning(Tag, "Missing motif item_id in LogoDB: " + item.ItemId);
                        break;
                    }

                    var part = ToLogoPart(item);
                    var key = item.UniqueId;
                    if (key <= 0)
                    {
                        while (named.Contains(counter) || data.Motifs.ContainsKey(counter))
                            counter++;
                        key = counter++;
                    }

                    // The part and its key must carry the same id, also when the number was only
                    // just given out.
                    part.UniqueObjectID = key;
                    data.Motifs[key] = part;
                    break;
            }
        }

        // Covers layouts that hold no badge item at all.
        data.BadgeRef ??= GetFallbackBadge(logoDB);
        return data;
    }

    /// <summary>
    /// Applies the same scale rule as ToItem, so a stored scale of 0 loads as 1. For motifs,
    /// ToLogoData then overwrites the unique id set here.
    /// </summary>
    public static LogoPart ToLogoPart(DynamicLogoLayoutItem item) => new()
    {
        ID = item.ItemId,
        scale = item.Scale > 0 ? item.Scale : 1,
        localPos = new MyPosition { x = item.X, y = item.Y, z = item.Z },
        depth = item.Depth,
        UniqueObjectID = item.UniqueId,
        color = new MyColor(DynamicLogoColorUtility.Parse(item.Color)),
        EdgeColor = new MyColor(DynamicLogoColorUtility.Parse(item.EdgeColor)),
        stroke = item.Stroke,
        rotation = item.Rotation,
        HasMirror = item.HasMirror,
    };

    /// <summary>
    /// Sets only the id, leaving the other fields at LogoPart's defaults; the id is empty when
    /// there is no catalogue or it has no badges.
    /// </summary>
    public static LogoPart GetFallbackBadge(LogoDB? logoDB) => new() { ID = logoDB?.Badges.FirstOrDefault()?.ID ?? "" };
}
