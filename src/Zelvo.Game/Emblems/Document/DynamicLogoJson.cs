using System.Globalization;
using Newtonsoft.Json;

namespace Zelvo.Game.Emblems.Document;

/// <summary>
/// The text form of layouts and items: compact, every key in order, floats always with a decimal point, nulls
/// written, invariant culture. Reading ignores unknown keys and keeps starting values for absent ones.
/// </summary>
public static class DynamicLogoJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.None,
        Culture = CultureInfo.InvariantCulture,
        NullValueHandling = NullValueHandling.Include,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        FloatFormatHandling = FloatFormatHandling.DefaultValue,
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write(DynamicLogoLayout layout) => JsonConvert.SerializeObject(layout, Settings);

    public static string Write(DynamicLogoLayoutItem item) => JsonConvert.SerializeObject(item, Settings);

    /// <summary>The layout of a text, or null when the text is empty or is not a layout.</summary>
    public static DynamicLogoLayout? TryReadLayout(string? text) => TryRead<DynamicLogoLayout>(text);

    /// <summary>One item of a text, or null when the text is empty or is not an item.</summary>
    public static DynamicLogoLayoutItem? TryReadItem(string? text) => TryRead<DynamicLogoLayoutItem>(text);

    private static T? TryRead<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<T>(text, Settings);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
