namespace Zelvo.Core.Transport;

public delegate void OnHttpWebRequestComplete(HttpPostResponseData response);

/// <summary>One prepared POST: address, form body, callback, time-out in whole seconds and whether it waits for sign-in.</summary>
public class HttpPostRequestData(string URL, string PostData, OnHttpWebRequestComplete? OnComplete, bool Silent, bool Encrypted, int TimeOut, bool NeedLogin)
{
    public string URL = URL;
    public string PostData = PostData;
    public OnHttpWebRequestComplete? OnComplete = OnComplete;
    public bool Silent = Silent;
    public bool Encrypted = Encrypted;
    public int TimeOut = TimeOut;
    public bool NeedLogin = NeedLogin;
}
