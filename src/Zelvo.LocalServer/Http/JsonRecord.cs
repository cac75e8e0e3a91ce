using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Http;

/// <summary>
/// A record written once through a JSON writer: as text that a reply carries as it stands, for the records that are
/// only sent (a squad, the user information on every reply), or as a tree for a caller that changes it further. As
/// text a record costs its characters, where a tree costs some two hundred bytes a field.
/// </summary>
public static class JsonRecord
{
    [ThreadStatic]
    private static StringBuilder? spare;

    public static JRaw Text<T>(T state, Action<JsonWriter, T> write)
    {
        var text = spare ?? new StringBuilder(2048);
        // A record written inside another one writes into a builder of its own.
        spare = null;
        text.Clear();
        using (var json = new JsonTextWriter(new StringWriter(text, CultureInfo.InvariantCulture)) { Formatting = Formatting.None })
        {
            write(json, state);
        }

        var raw = new JRaw(text.ToString());
        if (text.Capacity <= 64 * 1024)
        {
            spare = text;
        }

        return raw;
    }

    public static JObject Tree<T>(T state, Action<JsonWriter, T> write)
    {
        using var tree = new JTokenWriter();
        write(tree, state);
        return (JObject)tree.Token!;
    }

    public static void Field(this JsonWriter json, string name, int value)
    {
        json.WritePropertyName(name);
        json.WriteValue(value);
    }

    public static void Field(this JsonWriter json, string name, int? value)
    {
        json.WritePropertyName(name);
        json.WriteValue(value);
    }

    public static void Field(this JsonWriter json, string name, long value)
    {
        json.WritePropertyName(name);
        json.WriteValue(value);
    }

    public static void Field(this JsonWriter json, string name, float value)
    {
        json.WritePropertyName(name);
        json.WriteValue(value);
    }

    public static void Field(this JsonWriter json, string name, bool value)
    {
        json.WritePropertyName(name);
        json.WriteValue(value);
    }

    public static void Field(this JsonWriter json, string name, string? value)
    {
        json.WritePropertyName(name);
        json.WriteValue(value);
    }

    /// <summary>A record or a list made elsewhere, or null.</summary>
    public static void Field(this JsonWriter json, string name, JToken? value)
    {
        json.WritePropertyName(name);
        if (value is null)
        {
            json.WriteNull();
        }
        else
        {
            value.WriteTo(json);
        }
    }
}
