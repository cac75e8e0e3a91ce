using Zelvo.Engine.Diagnostics;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;
using static Zelvo.Game.Emblems.Faces.FaceMaker;

namespace Zelvo.Game.Emblems.Faces;

/// <summary>Between the face canvas's data and the stored player-face layout. Broken items are skipped with a warning.</summary>
public static class FaceLayoutConverter
{
    private const string Tag = "Face";

    public static DynamicLogoLayout ToLayout(FaceData? data)
    {
        var layout = new DynamicLogoLayout { LayoutType = DynamicLogoLayout.PlayerFace };
        if (data == null)
            return layout;
        layout.BaseColorIndex = data.faceColor;
        foreach (var field in FaceData.Units)
        {
            if (field.Get(data) is not { } unit)
                continue;
            layout.Items!.Add(new DynamicLogoLayoutItem
            {
                ItemId = unit.id,
                ItemType = field.Name,
                Y = unit.YIndex,
                Scale = unit.ScaleIndex,
                ColorIndex = unit.ColorIndex,
                ScaleIndex = unit.ScaleIndex,
                YIndex = unit.YIndex,
            });
        }

        return layout;
    }

    /// <summary>
    /// The face data of a layout. An item whose id the catalogue lacks is dropped, or with
    /// <paramref name="keepUnknownIds"/> kept as it stands, so that the face canvas shows the type's first part where
    /// the type may not go without one.
    /// </summary>
    public static FaceData ToFaceData(DynamicLogoLayout? layout, FaceDB? faceDB, Log? log = null, bool keepUnknownIds = false)
    {
        var data = new FaceData();
        if (layout == null)
            return data;
        data.faceColor = layout.BaseColorIndex;
        foreach (var item in layout.Items ?? [])
        {
            if (item == null || string.IsNullOrEmpty(item.ItemType))
                continue;
            var field = FaceData.Units.FirstOrDefault(f => f.Name == item.ItemType);
            if (field == null)
            {
                log?.Warning(Tag, "Invalid face item_type: " + item.ItemType);
                continue;
            }

            if (!Enum.TryParse<FacePart.Type>(item.ItemType, ignoreCase: true, out var type))
            {
                log?.Warning(Tag, "Invalid FacePart.Type: " + item.ItemType);
                continue;
            }

            var colorIndex = item.ColorIndex;
            if (faceDB != null && faceDB.GetPartIndexAndColorIndexById(type, item.ItemId, item.ColorIndex, out colorIndex) < 0)
            {
                log?.Warning(Tag, "Missing face item_id in FaceDB: " + item.ItemId + " type=" + type);
                if (!keepUnknownIds)
                    continue;
            }

            field.Set(data, new FaceUnit { id = item.ItemId, ColorIndex = colorIndex, ScaleIndex = item.ScaleIndex, YIndex = item.YIndex });
        }

        return data;
    }
}
