/*
 * Hash and Matches both use Derive, so a login repeats the stored computation with the stored
 * salt.
 */
using System.Security.Cryptography;
using System.Text;

namespace Zelvo.LocalServer.World;

/// <summary>Passwords are kept only as salted, slow hashes: "salt:hash" in hex.</summary>
public static class Passwords
{
    /// <summary>
    /// Not saved with the hash, so changing it makes existing passwords stop matching.
    /// </summary>
    private const int Rounds = 20000;

    public static string Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return Convert.ToHexString(salt) + ":" + Convert.ToHexString(Derive(password, salt));
    }

    public static bool Matches(string password, string? stored)
    {
        // Accounts without a password, or text not in two parts, never match.
        if (stored is null || stored.Split(':') is not [var saltText, var hashText])
        {
            return false;
        }

        // Comparison time does not reveal where the hashes differ.
        return CryptographicOperations.FixedTimeEquals(Derive(password, Convert.FromHexString(saltText)), Convert.FromHexString(hashText));
    }

    private static byte[] Derive(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Rounds, HashAlgorithmName.SHA256, 32);
}
