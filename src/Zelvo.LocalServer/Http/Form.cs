using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Http;

/// <summary>
/// The values of a request body. Bodies come as form pairs (values may be raw JSON), as one space or nothing,
/// or as a JSON object despite a form content type; all three read the same way here.
/// </summary>
public sealed class Form
{
    private readonly Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);

    private Form(string raw)
    {
        Raw = raw;
    }

    public string Raw { get; }

    public static Form Parse(string body)
    {
        var form = new Form(body);
        var text = body.Trim();
        if (text.Length == 0)
        {
            return form;
        }

        if (text[0] == '{' && TryReadObject(text) is { } json)
        {
            foreach (var property in json.Properties())
            {
                form.values[property.Name] = property.Value.Type == JTokenType.String
                    ? (string)property.Value!
                    : property.Value.ToString(Newtonsoft.Json.Formatting.None);
            }

            return form;
        }

        foreach (var pair in text.Split('&'))
        {
            if (pair.Length == 0)
            {
                continue;
            }

            var cut = pair.IndexOf('=');
            var name = Decode(cut < 0 ? pair : pair[..cut]);
            form.values[name] = cut < 0 ? "" : Decode(pair[(cut + 1)..]);
        }

        return form;
    }

    /// <summary>The longest text a manager may send in one field: names, messages, tickets, profile details.</summary>
    public const int TextLimit = 4000;

    /// <summary>The longest JSON value (a logo layout, a line-up, a strategy).</summary>
    public const int JsonLimit = 100_000;

    /// <summary>The longest body a request may carry; far above any form the game sends.</summary>
    public const int BodyLimit = 1 << 20;

    public bool Has(string name) => values.ContainsKey(name);

    /// <summary>The form as a body again, without the fields <paramref name="drop"/> names.</summary>
    public string BodyWithout(Func<string, bool> drop) =>
        string.Join('&', values.Where(v => !drop(v.Key)).Select(v => Uri.EscapeDataString(v.Key) + "=" + Uri.EscapeDataString(v.Value)));

    /// <summary>The names of the fields the form carries.</summary>
    public IEnumerable<string> Names => values.Keys;

    /// <summary>The value as sent; one longer than <see cref="TextLimit"/> is refused, so the world never keeps it.</summary>
    public string? Get(string name) => Limited(name, TextLimit);

    /// <summary>The value without the length rule, for what only picks a language and is never kept.</summary>
    public string? Peek(string name) => values.TryGetValue(name, out var value) ? value : null;

    private string? Limited(string name, int limit) =>
        Peek(name) is { } value && value.Length > limit ? throw new Refusal(Texts.TooLong, name, limit) : Peek(name);

    public string Require(string name)
    {
        var value = Get(name);
        if (string.IsNullOrWhiteSpace(value))
        {
            throw new Refusal(Texts.MissingField, name);
        }

        return value.Trim();
    }

    public long RequireLong(string name)
    {
        var value = Require(name);
        return long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new Refusal(Texts.BadField, name);
    }

    public int RequireInt(string name)
    {
        var number = RequireLong(name);
        return number is >= int.MinValue and <= int.MaxValue ? (int)number : throw new Refusal(Texts.BadField, name);
    }

    public int IntOr(string name, int fallback) => string.IsNullOrWhiteSpace(Get(name)) ? fallback : RequireInt(name);

    /// <summary>
    /// A number in plain decimal notation ("1500000000", "-2.5"), or null when the pair is absent or empty; a number
    /// with an exponent or a group separator is refused, as the game server refuses it.
    /// </summary>
    public double? Decimal(string name)
    {
        var value = Get(name);
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }

        return double.TryParse(value.Trim(), NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new Refusal(Texts.BadField, name);
    }

    public bool RequireBool(string name) => Require(name).ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw new Refusal(Texts.BadField, name),
    };

    /// <summary>Ids joined by commas ("12,15"); an absent or empty value gives none.</summary>
    public List<long> Ids(string name) => (Get(name) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(t => long.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : throw new Refusal(Texts.BadField, name))
        .Distinct().ToList();

    public List<long> RequireIds(string name) => Ids(name) is { Count: > 0 } ids ? ids : throw new Refusal(Texts.MissingField, name);

    /// <summary>A value that holds JSON text, such as a line-up or a strategy.</summary>
    public JToken RequireJson(string name)
    {
        var value = Limited(name, JsonLimit);
        if (string.IsNullOrWhiteSpace(value))
        {
            throw new Refusal(Texts.MissingField, name);
        }

        try
        {
            return JToken.Parse(value);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            throw new Refusal(Texts.BadField, name);
        }
    }

    private static JObject? TryReadObject(string text)
    {
        try
        {
            return JToken.Parse(text) as JObject;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    // Clients escape some values and send others as typed; unescaping both the same way keeps sign-in and
    // registration in agreement.
    private static string Decode(string part) => Uri.UnescapeDataString(part.Replace('+', ' '));
}
