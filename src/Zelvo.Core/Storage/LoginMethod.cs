namespace Zelvo.Core.Storage;

/// <summary>How this device signs in.</summary>
public enum LoginMethod
{
    NotLoggedIn = 0,
    Annonimous = 1,
    GoogleLogin = 2,
    NormalLogin = 3,
}
