namespace Zelvo.Game.Shell.Platform;

/// <summary>The app's version code: the phone's package manager on Android, a build constant on a desktop. Read once.</summary>
public static class AndroidVersionCode
{
    /// <summary>The build's own version code.</summary>
    public const int BuildVersionCode = 1;

    private static int? kept;

    public static int GetVersionCode() =>
        kept ??= AndroidHelper.Platform.IsAndroid ? AndroidHelper.Instance.GetVersionCode() : BuildVersionCode;

    public static void Forget() => kept = null;
}
