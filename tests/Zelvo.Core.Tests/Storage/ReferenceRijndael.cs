/*
 * Encrypts bytes with Rijndael in CBC mode and derives keys from passwords, for comparison with
 * another implementation. EncryptCbc pads the text, mixes each block with the one before and
 * passes it to EncryptBlock, which runs the rounds on a copy of the state. The state is flat and
 * column by column, so row r of column c is at c * 4 + r. ExpandKey supplies the round keys and
 * shares Sbox with the rounds. Pbkdf2Sha1 uses none of the cipher code.
 */
using System.Security.Cryptography;

namespace Zelvo.Tests.Core.Storage;

/// <summary>
/// A second, plain implementation of Rijndael for any block and key size (written from the algorithm, with its
/// S-box computed from the field inverse), CBC with PKCS7 on top, and PBKDF2 over HMAC-SHA1. The store's cipher is
/// checked against it; it is itself checked against published vectors.
/// </summary>
internal static class ReferenceRijndael
{
    /// <summary>
    /// Filled once when the class is initialised; BuildSbox needs only Mul, so it never reads the
    /// table it is making.
    /// </summary>
    private static readonly byte[] Sbox = BuildSbox();

    public static byte[] EncryptBlock(byte[] block, byte[] key)
    {
        var nb = block.Length / 4;
        var nk = key.Length / 4;
        // The longer of block and key sets the rounds: a 16-byte block with a 32-byte key gives
        // max(4, 8) + 6 = 14.
        var rounds = Math.Max(nb, nk) + 6;
        var w = ExpandKey(key, nb, rounds);
        var s = (byte[])block.Clone();
        AddRoundKey(s, w, 0, nb);
        for (var round = 1; round <= rounds; round++)
        {
            for (var i = 0; i < s.Length; i++)
                s[i] = Sbox[s[i]];
            ShiftRows(s, nb);
            // The last round leaves out the column mixing, as the algorithm demands.
            if (round != rounds)
                MixColumns(s, nb);
            AddRoundKey(s, w, round, nb);
        }

        return s;
    }

    public static byte[] EncryptCbc(byte[] plain, byte[] key, byte[] iv)
    {
        var size = iv.Length;
        // The pad runs from 1 to size, never 0: 16 bytes of text with a 16-byte iv gain a whole
        // block of sixteens.
        var pad = size - plain.Length % size;
        var data = plain.Concat(Enumerable.Repeat((byte)pad, pad)).ToArray();
        var previous = iv;
        var output = new List<byte>();
        for (var at = 0; at < data.Length; at += size)
        {
            var block = data.Skip(at).Take(size).Select((b, i) => (byte)(b ^ previous[i])).ToArray();
            previous = EncryptBlock(block, key);
            output.AddRange(previous);
        }

        return output.ToArray();
    }

    public static byte[] Pbkdf2Sha1(byte[] password, byte[] salt, int iterations, int length)
    {
        using var hmac = new HMACSHA1(password);
        var output = new List<byte>();
        for (var blockIndex = 1; output.Count < length; blockIndex++)
        {
            // The block number starts at 1 and follows the salt as four bytes, high byte first.
            // This hash is already the first iteration, so the loop below starts at 1.
            var u = hmac.ComputeHash([.. salt, (byte)(blockIndex >> 24), (byte)(blockIndex >> 16), (byte)(blockIndex >> 8), (byte)blockIndex]);
            var t = (byte[])u.Clone();
            for (var i = 1; i < iterations; i++)
            {
                u = hmac.ComputeHash(u);
                for (var j = 0; j < t.Length; j++)
                    t[j] ^= u[j];
            }

            output.AddRange(t);
        }

        // Blocks are 20 bytes, so a length of 48 makes three and cuts 60 bytes down to 48.
        return output.Take(length).ToArray();
    }

    private static void AddRoundKey(byte[] s, uint[] w, int round, int nb)
    {
        for (var c = 0; c < nb; c++)
        {
            var word = w[round * nb + c];
            for (var r = 0; r < 4; r++)
                s[c * 4 + r] ^= (byte)(word >> (24 - 8 * r));
        }
    }

    private static void ShiftRows(byte[] s, int nb)
    {
        // Row 0 stays put; the wider blocks of 7 and 8 columns move their lower rows further.
        int[] shifts = nb == 8 ? [0, 1, 3, 4] : nb == 7 ? [0, 1, 2, 4] : [0, 1, 2, 3];
        for (var r = 1; r < 4; r++)
        {
            // The row is gathered apart because writing in place would overwrite columns still to
            // be read.
            var row = new byte[nb];
            for (var c = 0; c < nb; c++)
                row[c] = s[((c + shifts[r]) % nb) * 4 + r];
            for (var c = 0; c < nb; c++)
                s[c * 4 + r] = row[c];
        }
    }

    private static void MixColumns(byte[] s, int nb)
    {
        for (var c = 0; c < nb; c++)
        {
            var a = s.Skip(c * 4).Take(4).ToArray();
            s[c * 4] = (byte)(Mul(a[0], 2) ^ Mul(a[1], 3) ^ a[2] ^ a[3]);
            s[c * 4 + 1] = (byte)(a[0] ^ Mul(a[1], 2) ^ Mul(a[2], 3) ^ a[3]);
            s[c * 4 + 2] = (byte)(a[0] ^ a[1] ^ Mul(a[2], 2) ^ Mul(a[3], 3));
            s[c * 4 + 3] = (byte)(Mul(a[0], 3) ^ a[1] ^ a[2] ^ Mul(a[3], 2));
        }
    }

    private static uint[] ExpandKey(byte[] key, int nb, int rounds)
    {
        var nk = key.Length / 4;
        var w = new uint[nb * (rounds + 1)];
        for (var i = 0; i < nk; i++)
            w[i] = (uint)(key[4 * i] << 24 | key[4 * i + 1] << 16 | key[4 * i + 2] << 8 | key[4 * i + 3]);
        byte rcon = 1;
        for (var i = nk; i < w.Length; i++)
        {
            var temp = w[i - 1];
            if (i % nk == 0)
            {
                // The first word of each key-length group is rotated left by a byte, substituted
                // and given the round constant in its top byte.
                temp = SubWord(temp << 8 | temp >> 24) ^ (uint)rcon << 24;
                rcon = Mul(rcon, 2);
            }
            else if (nk > 6 && i % nk == 4)
            {
                // Keys over 6 words also substitute the fifth word of each group, so a 32-byte key
                // does it at w[12], w[20] and so on.
                temp = SubWord(temp);
            }

            w[i] = w[i - nk] ^ temp;
        }

        return w;
    }

    private static uint SubWord(uint word) =>
        (uint)(Sbox[word >> 24] << 24 | Sbox[(word >> 16) & 0xFF] << 16 | Sbox[(word >> 8) & 0xFF] << 8 | Sbox[word & 0xFF]);

    private static byte Mul(byte a, byte b)
    {
        byte product = 0;
        for (var i = 0; i < 8; i++)
        {
            if ((b & 1) != 0)
                product ^= a;
            // The top bit is noted before the shift drops it, then folded back as 0x1B: Mul(0x80,
            // 2) is 0x1B.
            var high = (a & 0x80) != 0;
            a <<= 1;
            if (high)
                a ^= 0x1B;
            b >>= 1;
        }

        return product;
    }

    private static byte[] BuildSbox()
    {
        var box = new byte[256];
        for (var x = 0; x < 256; x++)
        {
            byte inverse = 0;
            for (var y = 1; y < 256 && x != 0; y++)
            {
                if (Mul((byte)x, (byte)y) == 1)
                {
                    inverse = (byte)y;
                    break;
                }
            }

            // The inverse is combined with its four left rotations: for x = 1 that is 1 ^ 2 ^ 4 ^
            // 8 ^ 16 = 0x1F, and 0x1F ^ 0x63 = 0x7C. Zero has no inverse and keeps 0, giving 0x63.
            var s = inverse;
            var result = inverse;
            for (var i = 0; i < 4; i++)
            {
                s = (byte)(s << 1 | s >> 7);
                result ^= s;
            }

            box[x] = (byte)(result ^ 0x63);
        }

        return box;
    }
}
