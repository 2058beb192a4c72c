/*
 * Pins the byte layout of an encrypted save: a 64-byte digest, a 16-byte IV, then the padded
 * ciphertext, with the digest taken over everything after itself. The tests seal a text with
 * EncryptWithHash and then measure it, slice it or damage it before reading it back. Damaged input
 * must give null from DecryptNVerify, while a bad key makes Encrypt throw.
 */
using System.Text;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

public class EnvelopeTests
{
    private const string Key = "0123456789abcdef";

    [Theory]
    [InlineData("", 96)]
    [InlineData("fifteen bytes!!", 96)]
    [InlineData("sixteen bytes!!!", 112)]
    [InlineData("ü", 96)]
    public void LengthIsDigestIvAndWholeBlocks(string text, int expected)
    {
        var sealedBytes = EncryptionHelper.EncryptWithHash(text, Key);

        // Padding adds 1 to 16 bytes, so 15 bytes of text fill one block (80 + 16 = 96) and 16
        // bytes need a second one (112).
        Assert.Equal(80 + 16 * (Encoding.UTF8.GetByteCount(text) / 16 + 1), sealedBytes.Length);
        Assert.Equal(expected, sealedBytes.Length);
        Assert.Equal(text, EncryptionHelper.DecryptNVerify(sealedBytes, Key));
    }

    [Fact]
    public void DigestCoversIvAndCiphertext()
    {
        var sealedBytes = EncryptionHelper.EncryptWithHash("{\"Score\":1}", Key);

        Assert.Equal(EncryptionHelper.Hash(sealedBytes[64..]), sealedBytes[..64]);
        Assert.Equal("{\"Score\":1}", EncryptionHelper.Decrypt(sealedBytes[64..], Key));
    }

    [Fact]
    public void EveryWriteHasAFreshIv()
    {
        var first = EncryptionHelper.EncryptWithHash("same text", Key);
        var second = EncryptionHelper.EncryptWithHash("same text", Key);

        Assert.NotEqual(first[64..80], second[64..80]);
        Assert.Equal(EncryptionHelper.DecryptNVerify(first, Key), EncryptionHelper.DecryptNVerify(second, Key));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(79)]
    [InlineData(80)]
    [InlineData(-1)]
    public void AnyChangedByteYieldsNoText(int offset)
    {
        var sealedBytes = EncryptionHelper.EncryptWithHash("a profile that must not be edited", Key);
        // A negative offset counts from the end, so -1 is the last ciphertext byte. The offsets
        // hit both ends of the digest, the IV and the ciphertext.
        sealedBytes[offset < 0 ? sealedBytes.Length + offset : offset] ^= 0x01;

        Assert.Null(EncryptionHelper.DecryptNVerify(sealedBytes, Key));
    }

    [Fact]
    public void ShortOrForeignEnvelopesYieldNoText()
    {
        var sealedBytes = EncryptionHelper.EncryptWithHash("text", Key);

        Assert.Null(EncryptionHelper.DecryptNVerify(sealedBytes[..79], Key));
        Assert.Null(EncryptionHelper.DecryptNVerify(Array.Empty<byte>(), Key));
        // A valid digest over garbage must not crash on the padding check.
        var garbage = new byte[64 + 32];
        // The digest is made to match, so the read gets past that check and fails only in
        // decryption.
        EncryptionHelper.Hash(garbage[64..]).CopyTo(garbage, 0);
        Assert.Null(EncryptionHelper.DecryptNVerify(garbage, Key));
    }

    /// <summary>
    /// The last key has sixteen characters, but é is not ASCII and takes two bytes in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("seventeen chars!!")]
    [InlineData("0123456789abcdeé")]
    public void KeyMustBeSixteenAsciiCharacters(string key) =>
        Assert.Throws<ArgumentException>(() => EncryptionHelper.Encrypt("x", key));
}
