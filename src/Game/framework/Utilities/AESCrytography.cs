using System.Security.Cryptography;
using System.Text;

namespace GameUtil;

/// <summary>Encrypts and decrypts texts with a caller's key text (AES-GCM, key stretched with PBKDF2); no key is stored.</summary>
public static class AESCrytography
{
    private const int SaltSize = 16;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int KeySize = 32;
    private const int Iterations = 100_000;

    /// <summary>The Base64 cipher text (salt, nonce, tag and data) of the plain text; a null or empty input is returned unchanged.</summary>
    public static string? AESEncrypt(string? plainText, string key)
    {
        if (string.IsNullOrEmpty(plainText)) return plainText;
        ArgumentException.ThrowIfNullOrEmpty(key);
        // A random salt and nonce per message: equal texts never give equal cipher texts, and a tag proves integrity.
        var salt = RandomNumberGenerator.GetBytes(SaltSize);
        var nonce = RandomNumberGenerator.GetBytes(NonceSize);
        var plain = Encoding.UTF8.GetBytes(plainText);
        var cipher = new byte[plain.Length];
        var tag = new byte[TagSize];
        using (var aes = new AesGcm(DeriveKey(key, salt), TagSize))
            aes.Encrypt(nonce, plain, cipher, tag);
        return Convert.ToBase64String([.. salt, .. nonce, .. tag, .. cipher]);
    }

    /// <summary>The plain text of a cipher text made by <see cref="AESEncrypt"/>; a null or empty input is returned unchanged, a damaged one or a wrong key gives null.</summary>
    public static string? AESDecrypt(string? cipherText, string key)
    {
        if (string.IsNullOrEmpty(cipherText)) return cipherText;
        ArgumentException.ThrowIfNullOrEmpty(key);
        try
        {
            var all = Convert.FromBase64String(cipherText);
            if (all.Length < SaltSize + NonceSize + TagSize) throw new CryptographicException("cipher text too short");
            var salt = all.AsSpan(0, SaltSize);
            var nonce = all.AsSpan(SaltSize, NonceSize);
            var tag = all.AsSpan(SaltSize + NonceSize, TagSize);
            var cipher = all.AsSpan(SaltSize + NonceSize + TagSize);
            var plain = new byte[cipher.Length];
            using (var aes = new AesGcm(DeriveKey(key, salt.ToArray()), TagSize))
                aes.Decrypt(nonce, cipher, tag, plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            Log.Error("decryption failed: " + e.Message);
            return null;
        }
    }

    private static byte[] DeriveKey(string key, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(key), salt, Iterations, HashAlgorithmName.SHA256, KeySize);
}
