/*
 * Compares the store's encryption with a separate reference implementation. The reference is first
 * checked against published vectors, so that agreement with it means something. SecurityHelper is
 * then tested with a given key and vector, and EncryptedSave with the ones it derives from its
 * password.
 */
using System.Text;
using Zelvo.Core.Storage;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Storage;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class CipherTests : IDisposable
{
    private readonly CoreRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    // The worked examples of the published block-cipher standard (128-bit blocks, keys of 128 and 256 bits).
    [InlineData("000102030405060708090a0b0c0d0e0f", "691f40f880bf48bf793a4bd923d220f5")]
    [InlineData("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f", "8e5643e4b6d455e6e406498aa8c135b1")]
    public void TheReferenceCipherMeetsThePublishedVectors(string key, string expected)
    {
        var plain = Convert.FromHexString("00112233445566778899aabbccddeeff");
        Assert.Equal(expected, Convert.ToHexStringLower(ReferenceRijndael.EncryptBlock(plain, Convert.FromHexString(key))));
    }

    [Fact]
    public void TheReferenceKeyDerivationMeetsThePublishedVector()
    {
        // Two rounds and 20 bytes, the length of one SHA-1 result.
        var derived = ReferenceRijndael.Pbkdf2Sha1("password"u8.ToArray(), "salt"u8.ToArray(), 2, 20);
        Assert.Equal("ea6c014dc72d6f8ccd1ed92ace1d41f0d8de8957", Convert.ToHexStringLower(derived));
    }

    /// <summary>
    /// The third text fills one 32-byte block exactly, the edge case for padding. The last has
    /// letters of several bytes, so its length in bytes exceeds its length in characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("short")]
    [InlineData("exactly thirty-two bytes long!!!")]
    [InlineData("{\"Username\":\"پژمان\",\"Password\":\"p@ss&word=1\"}")]
    public void TheStoresCipherAgreesWithTheReferenceOn32ByteBlocks(string text)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        var key = Enumerable.Range(0, 32).Select(i => (byte)(i * 7 + 3)).ToArray();
        // The vector has 32 bytes because it must match the block size, here twice the 16 bytes of
        // AES.
        var iv = Enumerable.Range(0, 32).Select(i => (byte)(255 - i)).ToArray();

        var cipher = SecurityHelper.Encrypt(plain, key, iv);
        Assert.Equal(ReferenceRijndael.EncryptCbc(plain, key, iv), cipher);
        Assert.Equal(plain, SecurityHelper.Decrypt(cipher, key, iv));
    }

    [Fact]
    public void AStoredValueIsBase64OfTheCipherWithTheDerivedKeyAndVector()
    {
        EncryptedSave.SetString("Probe", "value ١٢٣");

        // One derivation yields 64 bytes: the first 32 are the key, the rest the vector. Changing
        // the salt, the 1000 rounds or this split would make values already stored unreadable.
        var derived = ReferenceRijndael.Pbkdf2Sha1(Encoding.UTF8.GetBytes(EncryptedSave.Password), SecurityHelper.SALT, 1000, 64);
        var expected = ReferenceRijndael.EncryptCbc(Encoding.UTF8.GetBytes("value ١٢٣"), derived[..32], derived[32..]);
        var stored = run.Preferences.GetString("Probe");
        Assert.Equal(Convert.ToBase64String(expected), stored);
        Assert.Equal(0, Convert.FromBase64String(stored).Length % 32);
        Assert.Equal("value ١٢٣", EncryptedSave.GetString("Probe"));
    }
}
