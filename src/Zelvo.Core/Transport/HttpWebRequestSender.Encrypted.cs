namespace Zelvo.Core.Transport;

public sealed partial class HttpWebRequestSender
{
    /// <summary>The encrypted body format needs the signing counter, which no server gives yet.</summary>
    public static byte[] EncryptPostData(string postData)
    {
        if (string.IsNullOrEmpty(HashData.Instance?.Key))
            return new byte[2];
        _ = HashData.Instance.GetCounter();
        throw new NotImplementedException();
    }
}
