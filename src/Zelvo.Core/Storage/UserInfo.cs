using Newtonsoft.Json;
using Zelvo.Core.Helpers;

namespace Zelvo.Core.Storage;

/// <summary>How this device signs in, with the user name and password of a registered account (kept only here, encrypted).</summary>
public sealed class UserInfo : SavableObject<UserInfo>, IHoldsSecrets
{
    private static UserInfo? instance;

    [JsonProperty(Order = 1)]
    public LoginMethod FirstLoginMethod = LoginMethod.NotLoggedIn;

    [JsonProperty(Order = 2)]
    public bool FirstTimeLogin = true;

    [JsonProperty(Order = 3)]
    public string Username = "";

    [JsonProperty(Order = 4)]
    public string Password = "";

    [JsonProperty(Order = 5)]
    public string? UserId;

    [JsonProperty(Order = 6)]
    public string? OneSignalUserId;

    [JsonProperty(Order = 7)]
    public string? OneSignalPushToken;

    public static UserInfo Instance
    {
        get
        {
            if (instance != null)
                return instance;
            instance = EncryptedSave.getObject<UserInfo>("UserInfo") ?? new UserInfo();
            Log.Info("loaded " + instance.Username);
            instance.FirstTimeLogin = false;
            return instance;
        }
    }

    [JsonProperty(Order = 8)]
    public override string SerializableName => "UserInfo";

    public void SetLoginMethod(LoginMethod method)
    {
        if (method != LoginMethod.NotLoggedIn)
            FirstLoginMethod = method;
        Save();
    }

    public override void ResetData()
    {
        base.ResetData();
        instance = null;
    }

    internal static void ForgetInstance() => instance = null;
}
