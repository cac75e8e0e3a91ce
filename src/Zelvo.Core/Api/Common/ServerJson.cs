using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Zelvo.Core.Api.Common;

/// <summary>
/// The one JSON reader and writer of the client. It fills public fields and writable properties, exact name first and
/// then any letter case; keys it does not know are skipped; a null for a plain number or bool fails the whole reading;
/// every record-typed member gets a new record (a member may opt into being filled in place); numbers may come as
/// digit texts and texts as numbers; enumerations are written as numbers; the culture is invariant and the output
/// compact. Shared settings, safe on any thread.
/// </summary>
public static class ServerJson
{
    public static readonly JsonSerializerSettings Settings = Create(Formatting.None);

    private static readonly JsonSerializerSettings Indented = Create(Formatting.Indented);

    public static T? Read<T>(string text) => (T?)Read(text, typeof(T));

    /// <summary>Reads a value; an empty or blank text fails like any other unreadable text.</summary>
    public static object? Read(string? text, Type type)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new JsonReaderException("The text is empty.");
        return JsonConvert.DeserializeObject(text, type, Settings);
    }

    /// <summary>Reads without failing: false (and no value) for text that does not read as the type.</summary>
    public static bool TryRead<T>(string? text, out T? value, out Exception? error)
    {
        try
        {
            value = (T?)Read(text, typeof(T));
            error = null;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            value = default;
            error = e;
            return false;
        }
    }

    /// <summary>
    /// Reads an object's keys over an existing record, so that a key the text lacks keeps the record's own value;
    /// false for text that does not read.
    /// </summary>
    public static bool TryFill(string? text, object record)
    {
        try
        {
            if (string.IsNullOrWhiteSpace(text))
                throw new JsonReaderException("The text is empty.");
            JsonConvert.PopulateObject(text, record, Settings);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            return false;
        }
    }

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);

    public static string WriteIndented(object? value) => JsonConvert.SerializeObject(value, Indented);

    private static JsonSerializerSettings Create(Formatting formatting) => new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Culture = CultureInfo.InvariantCulture,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
        FloatFormatHandling = FloatFormatHandling.DefaultValue,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        NullValueHandling = NullValueHandling.Include,
        ReferenceLoopHandling = ReferenceLoopHandling.Error,
        ContractResolver = new DefaultContractResolver(),
        MaxDepth = 128,
        Formatting = formatting,
    };
}
