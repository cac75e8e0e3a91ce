namespace Zelvo.Game.Shell.Platform;

/// <summary>The extras of the intent that launched the app. A desktop is launched without any, so nothing is read.</summary>
public sealed class ReadIntentExtras
{
    private static ReadIntentExtras? instance;

    public static ReadIntentExtras Instance => instance ??= new ReadIntentExtras();

    public bool IsInit { get; private set; }

    public string[]? allKeys { get; private set; }

    public string[]? GetAllKeys() => IsInit ? allKeys : null;

    public string GetString(string key) =>
        allKeys != null && allKeys.Contains(key) ? throw new PlatformNotSupportedException("Launch extras need Android.") : throw new KeyNotFoundException("key not find");

    public int GetInt(string key) =>
        allKeys != null && allKeys.Contains(key) ? throw new PlatformNotSupportedException("Launch extras need Android.") : throw new KeyNotFoundException("key not find");
}
