using System.Security.Cryptography;
using System.Text;

namespace Ferrok.Solitaire;

/// <summary>
/// The tamper-evident envelope of the save files and the leaderboard cache:
/// SHA-512 digest (64 bytes) | IV (16 bytes) | AES-128-CBC ciphertext with PKCS#7 padding.
/// </summary>
public static class EncryptionHelper
{
    public const int DigestLength = 64;
    public const int BlockLength = 16;

    /// <summary>The smallest envelope: digest, IV and one cipher block.</summary>
    public const int MinimumLength = DigestLength + BlockLength + BlockLength;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static byte[] EncryptWithHash(string text, string key)
    {
        var encrypted = Encrypt(text, key);
        var digest = Hash(encrypted);
        var result = new byte[digest.Length + encrypted.Length];
        digest.CopyTo(result, 0);
        encrypted.CopyTo(result, digest.Length);
        return result;
    }

    public static byte[] Encrypt(string text, string key) => EncryptStringToBytes_Aes(text, KeyBytes(key));

    /// <summary>The text, or null when the envelope is too short, altered, or not sealed with this key.</summary>
    public static string? DecryptNVerify(byte[] hashEncypted, string key)
    {
        if (hashEncypted.Length < MinimumLength) return null;
        var stored = hashEncypted.AsSpan(0, DigestLength);
        var rest = hashEncypted.AsSpan(DigestLength).ToArray();
        if (!CryptographicOperations.FixedTimeEquals(stored, Hash(rest))) return null;
        try
        {
            return Decrypt(rest, key);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    public static string Decrypt(byte[] encrypted, string key) => DecryptStringFromBytes_Aes(encrypted, KeyBytes(key));

    public static byte[] EncryptStringToBytes_Aes(string plainText, byte[] Key)
    {
        using var aes = CreateAes(Key);
        aes.GenerateIV();
        var cipher = aes.EncryptCbc(Utf8NoBom.GetBytes(plainText), aes.IV, PaddingMode.PKCS7);
        var result = new byte[BlockLength + cipher.Length];
        aes.IV.CopyTo(result, 0);
        cipher.CopyTo(result, BlockLength);
        return result;
    }

    public static string DecryptStringFromBytes_Aes(byte[] cipherTextCombined, byte[] Key)
    {
        if (cipherTextCombined.Length < 2 * BlockLength)
            throw new CryptographicException("The envelope holds no cipher block.");
        using var aes = CreateAes(Key);
        var iv = cipherTextCombined.AsSpan(0, BlockLength);
        var plain = aes.DecryptCbc(cipherTextCombined.AsSpan(BlockLength), iv, PaddingMode.PKCS7);
        var text = Utf8NoBom.GetString(plain);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    public static byte[] Hash(byte[] data) => SHA512.HashData(data);

    /// <summary>The key text must be exactly 16 ASCII characters, giving the 128-bit AES key.</summary>
    public static byte[] KeyBytes(string key)
    {
        if (key.Length != BlockLength || key.Any(c => c > 0x7F))
            throw new ArgumentException("The key text must be 16 ASCII characters.", nameof(key));
        return Encoding.ASCII.GetBytes(key);
    }

    private static Aes CreateAes(byte[] key)
    {
        var aes = Aes.Create();
        aes.KeySize = 128;
        aes.Key = key;
        return aes;
    }
}
