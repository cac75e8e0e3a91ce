using System.Security.Cryptography;
using Zelvo.Core.Helpers;
using Zelvo.Core.State;

namespace Zelvo.Core.Storage;

/// <summary>
/// The device identity: stored once under "UniqueID" and kept even when the device reports another later; its MD5 is
/// the guest account's login id.
/// </summary>
public sealed class UserGameAppInfo
{
    private const string Key = "UniqueID";
    private static UserGameAppInfo? instance;

    private UserGameAppInfo(string uniqueId) => UserUniqueID = uniqueId;

    public static UserGameAppInfo Instance => instance ??= Create();

    public string UserUniqueID { get; }

    public static string GetMd5Hash(MD5 md5, string input) => SecurityHelper.GetMd5Hash(md5, input);

    internal static void ForgetInstance() => instance = null;

    private static UserGameAppInfo Create()
    {
        var device = ClientCore.Config.DeviceIdentifier();
        var id = Stored();
        if (id.Length == 0)
        {
            id = device;
            EncryptedSave.SetString(Key, id);
        }
        else if (device != id)
        {
            var host = ClientCore.Engine.Host.Device;
            Log.Error("Unique Id was changed! " + host.Model + "  " + Environment.MachineName + "  " + host.OperatingSystem, nameof(UserGameAppInfo));
        }

        using var md5 = MD5.Create();
        return new UserGameAppInfo(GetMd5Hash(md5, id));
    }

    /// <summary>A stored identity that no longer decrypts counts as none.</summary>
    private static string Stored()
    {
        try
        {
            return EncryptedSave.GetString(Key, "");
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            Log.Warning("error in desrilizing " + Key + " data");
            return "";
        }
    }
}
