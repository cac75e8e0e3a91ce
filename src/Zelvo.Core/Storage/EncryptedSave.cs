using System.Security.Cryptography;
using System.Text;
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Storage;

namespace Zelvo.Core.Storage;

/// <summary>
/// The preference store, but never in the clear: each value is encrypted and kept as Base64 text under its key;
/// records are kept as JSON. A value that does not decrypt or read is dropped and the defaults are used; only the key
/// is ever logged, since values hold the password.
/// </summary>
public static class EncryptedSave
{
    public static string Password { get; set; } = "";

    public static Preferences? Store { get; set; }

    private static Preferences Prefs => Store ?? throw new InvalidOperationException("The encrypted store has no preference store.");

    public static void SetString(string key, string value) =>
        Prefs.SetString(key, Convert.ToBase64String(SecurityHelper.Encrypt(Encoding.UTF8.GetBytes(value), Password)));

    /// <summary>Fails with <see cref="FormatException"/> or <see cref="CryptographicException"/> for a damaged value.</summary>
    public static string GetString(string key) =>
        Encoding.UTF8.GetString(SecurityHelper.Decrypt(Convert.FromBase64String(Prefs.GetString(key)), Password));

    public static string GetString(string key, string defaultValue) => HasKey(key) ? GetString(key) : defaultValue;

    public static bool HasKey(string key) => Prefs.HasKey(key);

    public static void DeleteKey(string key) => Prefs.DeleteKey(key);

    public static void Save() => Prefs.Save();

    public static void SetObject(string key, object value) => SetString(key, ServerJson.Write(value));

    public static T? getObject<T>(string key) where T : new()
    {
        if (!HasKey(key))
            return new T();
        string text;
        try
        {
            text = GetString(key);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return Unreadable<T>(key, null);
        }

        return ServerJson.TryRead<T>(text, out var value, out _) ? value : Unreadable<T>(key, text);
    }

    /// <summary>Reads a record over a new one, so that a key the stored text lacks keeps the new record's value.</summary>
    public static T getObject<T>(string key, Func<T> create) where T : class
    {
        if (!HasKey(key))
            return create();
        string? text;
        try
        {
            text = GetString(key);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            text = null;
        }

        var record = create();
        if (text != null && ServerJson.TryFill(text, record))
            return record;
        Drop<T>(key, text);
        return create();
    }

    private static T Unreadable<T>(string key, string? text) where T : new()
    {
        Drop<T>(key, text);
        return new T();
    }

    /// <summary>
    /// Deletes a stored value that cannot be read. The warning quotes the text it decrypted to, unless the record
    /// holds sign-in secrets: those never reach the log.
    /// </summary>
    private static void Drop<T>(string key, string? text)
    {
        DeleteKey(key);
        var quoted = text == null || typeof(IHoldsSecrets).IsAssignableFrom(typeof(T)) ? "" : ": " + text;
        Log.Warning("error in desrilizing " + key + " data" + quoted);
    }
}
