namespace Zelvo.Game.Shell.Platform;

/// <summary>
/// What the computer refused the game (its settings not saved) told to the player in the corner toast. The storage
/// that fails says so once per failure, from whatever thread it ran on; the toast takes the notices on the main loop.
/// </summary>
public static class DeviceNotices
{
    /// <summary>The channel of a device notice among the toast's notifications.</summary>
    public const string Channel = "device";

    private static readonly Queue<(string TitleKey, string TextKey)> Waiting = new();

    // How many wait, read without the lock by the frame that asks every time.
    private static volatile int count;

    public static void Tell(string titleKey, string textKey)
    {
        lock (Waiting)
        {
            Waiting.Enqueue((titleKey, textKey));
            count = Waiting.Count;
        }
    }

    public static bool TryTake(out (string TitleKey, string TextKey) notice)
    {
        notice = default;
        if (count == 0)
            return false;
        lock (Waiting)
        {
            var taken = Waiting.TryDequeue(out notice);
            count = Waiting.Count;
            return taken;
        }
    }

    /// <summary>Tells the player once whenever the settings stop being saved, and at once if they already failed.</summary>
    public static void Follow(Engine.Storage.Preferences preferences)
    {
        preferences.SaveFailed += _ => Tell("Device_SettingsNotSavedTitle", "Device_SettingsNotSavedText");
        if (preferences.SaveFailure != null)
            Tell("Device_SettingsNotSavedTitle", "Device_SettingsNotSavedText");
    }

    /// <summary>Forgets what was waiting, as a new process would.</summary>
    public static void Forget()
    {
        lock (Waiting)
        {
            Waiting.Clear();
            count = 0;
        }
    }
}
