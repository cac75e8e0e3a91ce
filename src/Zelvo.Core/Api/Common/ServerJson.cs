using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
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
        if (!HasKeysInTwoCases(text))
            return JsonConvert.DeserializeObject(text, type, Settings);
        var serializer = JsonSerializer.Create(Settings);
        var token = Exact(text, type);
        using var reader = token.CreateReader();
        return serializer.Deserialize(reader, type);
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
            if (HasKeysInTwoCases(text))
            {
                using var reader = Exact(text, record.GetType()).CreateReader();
                JsonSerializer.Create(Settings).Populate(reader, record);
            }
            else
            {
                JsonConvert.PopulateObject(text, record, Settings);
            }

            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            return false;
        }
    }

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);

    public static string WriteIndented(object? value) => JsonConvert.SerializeObject(value, Indented);

    /// <summary>
    /// Whether one object holds two keys that differ only in letter case ("Coin" and "coin"). The reader fills a field
    /// from whichever comes last, so such a text goes through <see cref="Exact"/> first. A text that does not read
    /// gives false and fails in the reading itself.
    /// </summary>
    private static bool HasKeysInTwoCases(string text)
    {
        var objects = new Stack<HashSet<string>?>();
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Double, MaxDepth = 128 };
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonToken.StartObject:
                        objects.Push(null);
                        break;
                    case JsonToken.EndObject:
                        objects.Pop();
                        break;
                    case JsonToken.PropertyName:
                        var names = objects.Pop() ?? new HashSet<string>(StringComparer.OrdinalIgnoreCase);
                        var name = (string)reader.Value!;
                        if (!names.Add(name) && !names.Contains(name, StringComparer.Ordinal))
                            return true;
                        objects.Push(names);
                        break;
                }
            }
        }
        catch (JsonException)
        {
        }

        return false;
    }

    /// <summary>The text as a token tree in which a key matching a member exactly drops the member's keys in other letter cases.</summary>
    private static JToken Exact(string text, Type type)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Double, MaxDepth = 128 };
        var token = JToken.ReadFrom(reader);
        KeepExactKeys(token, type);
        return token;
    }

    private static void KeepExactKeys(JToken token, Type type)
    {
        var contract = Settings.ContractResolver!.ResolveContract(Nullable.GetUnderlyingType(type) ?? type);
        switch (token, contract)
        {
            case (JObject record, JsonObjectContract members):
                foreach (var member in members.Properties)
                {
                    var name = member.PropertyName!;
                    var exact = record.Property(name, StringComparison.Ordinal);
                    if (exact != null)
                    {
                        foreach (var other in record.Properties().Where(p => p != exact && string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase)).ToList())
                            other.Remove();
                    }

                    if ((exact ?? record.Property(name, StringComparison.OrdinalIgnoreCase)) is { } key && member.PropertyType != null)
                        KeepExactKeys(key.Value, member.PropertyType);
                }

                break;
            case (JObject map, JsonDictionaryContract { DictionaryValueType: { } valueType }):
                foreach (var entry in map.Properties())
                    KeepExactKeys(entry.Value, valueType);
                break;
            case (JArray items, JsonArrayContract { CollectionItemType: { } itemType }):
                foreach (var item in items)
                    KeepExactKeys(item, itemType);
                break;
        }
    }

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
        Converters = [new FiniteNumbers()],
    };

    /// <summary>
    /// Reads a float or double only when it is a real number within its kind: NaN, an infinity, or a figure past the
    /// kind's range (1e400, or 1e300 for a float) fails the whole reading, as a null for a plain number does, instead
    /// of reaching a bar's fill or a label as "NaN". Digit texts read as before; writing is untouched.
    /// </summary>
    private sealed class FiniteNumbers : JsonConverter
    {
        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) =>
            objectType == typeof(double) || objectType == typeof(float) || objectType == typeof(double?) || objectType == typeof(float?);

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            var single = objectType == typeof(float) || objectType == typeof(float?);
            double value;
            switch (reader.TokenType)
            {
                case JsonToken.Null when Nullable.GetUnderlyingType(objectType) != null:
                    return null;
                case JsonToken.Float or JsonToken.Integer:
                    value = Convert.ToDouble(reader.Value, CultureInfo.InvariantCulture);
                    break;
                case JsonToken.String when double.TryParse((string?)reader.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed):
                    value = parsed;
                    break;
                case JsonToken.String when string.IsNullOrEmpty((string?)reader.Value) && Nullable.GetUnderlyingType(objectType) != null:
                    return null;
                default:
                    throw new JsonSerializationException($"{reader.TokenType} {reader.Value} is no number for {objectType.Name} at {reader.Path}.");
            }

            if (!double.IsFinite(value) || (single && !float.IsFinite((float)value)))
                throw new JsonSerializationException($"{reader.Value} is past reason for {objectType.Name} at {reader.Path}.");
            return single ? (object)(float)value : value;
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
    }
}
