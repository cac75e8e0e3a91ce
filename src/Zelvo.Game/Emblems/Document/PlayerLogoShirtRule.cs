namespace Zelvo.Game.Emblems.Document;

/// <summary>
/// A club's home kit is the JSON text of one "Shirt" item. These rules read kits defensively, bring them to one
/// canonical text (so kits compare as texts), and put a kit's shirt into a face layout.
/// </summary>
public static class PlayerLogoShirtRule
{
    public const string DefaultItemId = "Shirt1";
    public const string DefaultColor = "#FFFFFFFF";
    public const string DefaultEdgeColor = "#000000FF";
    public const string ShirtType = "Shirt";

    public static string DefaultHomeKit => HomeKitFromShirtItem(CreateDefaultShirtItem());

    public static DynamicLogoLayoutItem CreateDefaultShirtItem() => new()
    {
        ItemId = DefaultItemId,
        ItemType = ShirtType,
        Color = DefaultColor,
        EdgeColor = DefaultEdgeColor,
        Y = 1,
    };

    /// <summary>The canonical kit: only the id, the two colours and the colour index carry over.</summary>
    public static string HomeKitFromShirtItem(DynamicLogoLayoutItem? shirt)
    {
        var s = NormalizeShirtItem(shirt, null);
        return DynamicLogoJson.Write(new DynamicLogoLayoutItem
        {
            ItemId = s.ItemId,
            ItemType = ShirtType,
            Color = s.Color,
            EdgeColor = s.EdgeColor,
            ColorIndex = s.ColorIndex,
        });
    }

    public static bool TryNormalizeHomeKit(string? kit, out string canonical)
    {
        canonical = "";
        var decoded = TryDecodeHomeKitItem(kit);
        if (decoded == null)
            return false;
        var shirt = NormalizeShirtItem(decoded, CreateDefaultShirtItem());
        if (!IsSafeStableId(shirt.ItemId))
            return false;
        canonical = HomeKitFromShirtItem(shirt);
        return true;
    }

    public static string NormalizeHomeKit(string? kit) => TryNormalizeHomeKit(kit, out var c) ? c : DefaultHomeKit;

    public static string NormalizeHomeKitOrEmpty(string? kit) => TryNormalizeHomeKit(kit, out var c) ? c : "";

    public static DynamicLogoLayoutItem? TryDecodeHomeKitItem(string? kit)
    {
        if (string.IsNullOrEmpty(kit))
            return null;
        var text = kit.Trim();
        if (text.Length == 0 || text[0] != '{')
            return null;
        var item = DynamicLogoJson.TryReadItem(text);
        if (item == null || !IsShirt(item) || !IsSafeStableId(item.ItemId))
            return null;
        item.ItemType = ShirtType;
        return item;
    }

    /// <summary>A new shirt whose invalid id or colours come from the fallback (or the default shirt).</summary>
    public static DynamicLogoLayoutItem NormalizeShirtItem(DynamicLogoLayoutItem? item, DynamicLogoLayoutItem? fallback)
    {
        fallback ??= CreateDefaultShirtItem();
        item ??= fallback;
        var id = IsSafeStableId(item.ItemId) ? item.ItemId!.Trim() : fallback.ItemId;
        if (!IsSafeStableId(id))
            id = DefaultItemId;
        return new DynamicLogoLayoutItem
        {
            ItemId = id,
            ItemType = ShirtType,
            Color = PickColor(item.Color, fallback.Color, DefaultColor),
            EdgeColor = PickColor(item.EdgeColor, fallback.EdgeColor, DefaultEdgeColor),
            ColorIndex = Math.Max(0, item.ColorIndex),
            ScaleIndex = item.ScaleIndex >= 2 ? item.ScaleIndex : 1,
            YIndex = item.YIndex,
            X = item.X,
            Y = item.Y,
            Z = item.Z,
            Rotation = item.Rotation,
            Scale = item.Scale > 0 ? item.Scale : 1,
        };
    }

    public static bool IsSameHomeKit(string? a, string? b)
    {
        var x = NormalizeHomeKitOrEmpty(a);
        var y = NormalizeHomeKitOrEmpty(b);
        return x.Length > 0 && y.Length > 0 && string.Equals(x, y, StringComparison.Ordinal);
    }

    /// <summary>The kit of a face's own shirt, filled from the fallback kit where the shirt is missing or invalid.</summary>
    public static string HomeKitFromLayout(DynamicLogoLayout? layout, string? fallbackKit)
    {
        var fallback = NormalizeShirtItem(TryDecodeHomeKitItem(fallbackKit), null);
        return HomeKitFromShirtItem(NormalizeShirtItem(FindShirt(layout), fallback));
    }

    /// <summary>
    /// The kit after a face edit: the face picks the shirt and its colour index, while the colours stay the club's,
    /// since a face canvas writes no colours of its own (its items all carry the writer's white and black).
    /// </summary>
    public static string HomeKitFromFace(DynamicLogoLayout? face, string? clubKit)
    {
        var club = NormalizeShirtItem(TryDecodeHomeKitItem(clubKit), null);
        var shirt = NormalizeShirtItem(FindShirt(face), club);
        shirt.Color = club.Color;
        shirt.EdgeColor = club.EdgeColor;
        return HomeKitFromShirtItem(shirt);
    }

    public static DynamicLogoLayoutItem ShirtItemFromHomeKit(string? kit, DynamicLogoLayoutItem? fallback) =>
        NormalizeShirtItem(TryDecodeHomeKitItem(kit), fallback);

    public static DynamicLogoLayoutItem? FindShirt(DynamicLogoLayout? layout) =>
        layout?.Items?.FirstOrDefault(i => i != null && IsShirt(i));

    public static string HomeKitFromExistingShirtOrEmpty(DynamicLogoLayout? layout)
    {
        var shirt = FindShirt(layout);
        return shirt != null && IsSafeStableId(shirt.ItemId) ? HomeKitFromShirtItem(NormalizeShirtItem(shirt, null)) : "";
    }

    /// <summary>Makes the given layout a face layout in place (a new one when none is given).</summary>
    public static DynamicLogoLayout NormalizePlayerFaceLayout(DynamicLogoLayout? layout)
    {
        layout ??= new DynamicLogoLayout();
        layout.Version = 1;
        layout.LayoutType = DynamicLogoLayout.PlayerFace;
        layout.Items ??= [];
        return layout;
    }

    /// <summary>Replaces every shirt of the layout by the kit's, placed last; an invalid kit changes nothing more.</summary>
    public static DynamicLogoLayout ApplyHomeKitToLayout(DynamicLogoLayout? layout, string? kit)
    {
        layout = NormalizePlayerFaceLayout(layout);
        if (!TryNormalizeHomeKit(kit, out var canonical))
            return layout;
        var shirt = NormalizeShirtItem(TryDecodeHomeKitItem(canonical), FindShirt(layout));
        layout.Items!.RemoveAll(i => i == null || IsShirt(i));
        layout.Items.Add(CloneForLayout(shirt));
        return layout;
    }

    public static DynamicLogoLayoutItem CloneForLayout(DynamicLogoLayoutItem shirt)
    {
        var s = NormalizeShirtItem(shirt, CreateDefaultShirtItem());
        return new DynamicLogoLayoutItem
        {
            ItemId = s.ItemId,
            ItemType = ShirtType,
            Color = s.Color,
            EdgeColor = s.EdgeColor,
            ColorIndex = s.ColorIndex,
            YIndex = s.YIndex,
            X = s.X,
            Z = s.Z,
            Rotation = s.Rotation,
            ScaleIndex = s.ScaleIndex < 2 ? 1 : s.ScaleIndex,
            Y = s.Y == 0 ? 1 : s.Y,
            Scale = s.Scale > 0 ? s.Scale : 1,
        };
    }

    public static bool IsSafeStableId(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return false;
        var t = id.Trim();
        return t.Length > 0 && t.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
    }

    public static bool IsColor8(string? text) =>
        text is { Length: 9 } && text[0] == '#' && text.AsSpan(1).ContainsAnyExcept(HexDigits) == false;

    private static readonly System.Buffers.SearchValues<char> HexDigits =
        System.Buffers.SearchValues.Create("0123456789ABCDEFabcdef");

    private static bool IsShirt(DynamicLogoLayoutItem item) =>
        string.Equals(item.ItemType, ShirtType, StringComparison.OrdinalIgnoreCase);

    private static string PickColor(string? own, string? fallback, string last) =>
        IsColor8(own) ? own! : IsColor8(fallback) ? fallback! : last;
}
