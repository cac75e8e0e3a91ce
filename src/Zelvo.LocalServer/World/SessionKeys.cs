using System.Security.Cryptography;
using System.Text;

namespace Zelvo.LocalServer.World;

/// <summary>
/// The world keeps each session under a hash of its cookie value, so that its saved file holds no session that could
/// be replayed by whoever reads it.
/// </summary>
public static class SessionKeys
{
    public static string Of(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
