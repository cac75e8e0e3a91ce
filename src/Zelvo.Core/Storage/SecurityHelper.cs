using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Zelvo.Core.Storage;

/// <summary>
/// The store's cipher: Rijndael with 32-byte blocks and a 32-byte key, CBC, PKCS7. Key and vector come from the pass
/// phrase and the salt through PBKDF2 (HMAC-SHA1, 1000 rounds, 64 bytes: key, then vector), so the same value always
/// encrypts to the same text.
/// </summary>
public static class SecurityHelper
{
    private const int Iterations = 1000;

    public static byte[] SALT { get; set; } = [];

    public static byte[] Encrypt(byte[] plain, string password)
    {
        var (key, iv) = Derive(password);
        return Encrypt(plain, key, iv);
    }

    public static byte[] Decrypt(byte[] cipher, string password)
    {
        var (key, iv) = Derive(password);
        return Decrypt(cipher, key, iv);
    }

    public static byte[] Encrypt(byte[] plain, byte[] key, byte[] iv) => Run(true, plain, key, iv);

    /// <summary>Fails with a <see cref="CryptographicException"/> when the text was not made with this key.</summary>
    public static byte[] Decrypt(byte[] cipher, byte[] key, byte[] iv)
    {
        try
        {
            return Run(false, cipher, key, iv);
        }
        catch (CryptoException e)
        {
            throw new CryptographicException(e.Message, e);
        }
    }

    /// <summary>MD5 of the UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string GetMd5Hash(MD5 md5, string input) =>
        Convert.ToHexStringLower(md5.ComputeHash(Encoding.UTF8.GetBytes(input)));

    /// <summary>
    /// The encrypted request body: the vector is the MD5 text of the vector number times the build factor, the key
    /// the server's key; "id=", "&amp;d=" and "&amp;hash=" carry the user, the Base64 cipher and the body's MD5.
    /// </summary>
    public static string EncryptRequestData(string user, string serverKey, int vectorNumber, byte[] body)
    {
        using var md5 = MD5.Create();
        var vector = Encoding.ASCII.GetBytes(GetMd5Hash(md5, ((long)vectorNumber * Zelvo.Core.State.ClientCore.Config.RequestVectorFactor).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var d = Convert.ToBase64String(Encrypt(body, Encoding.UTF8.GetBytes(serverKey), vector));
        var hash = GetMd5Hash(md5, Encoding.UTF8.GetString(body));
        return "id=" + user + "&d=" + d + "&hash=" + hash;
    }

    public static (byte[] Key, byte[] Iv) Derive(string password)
    {
        var bytes = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), SALT, Iterations, HashAlgorithmName.SHA1, 64);
        return (bytes[..32], bytes[32..]);
    }

    private static byte[] Run(bool encrypt, byte[] input, byte[] key, byte[] iv)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(256)), new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher.DoFinal(input);
    }
}
