using System.Security.Cryptography;
using System.Text;

namespace ZuEventSystem;

/// <summary>
/// The payload cipher the collector reads: AES-128 in ECB mode with PKCS7 padding, Base64 outside. The key is the
/// 16-character setting, used byte for byte; it is never logged.
/// </summary>
public static class SimpleEncryption
{
    /// <summary>Settings key of the 16-character event key.</summary>
    public const string KeySetting = "zu_event_aes_key";

    private static State S => Game.GameRoot.Scoped<State>();

    /// <summary>Whether a usable key is set.</summary>
    public static bool HasKey => Cipher() != null;

    /// <summary>Uses the key for this run; a text that is not 16 ASCII characters leaves no key set.</summary>
    public static bool ConfigKey(string? key)
    {
        var s = S;
        s.Aes?.Dispose();
        s.Aes = null;
        if (key == null || key.Length != 16 || key.Any(c => c > 0x7e || c < 0x20)) return false;
        var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        s.Aes = aes;
        return true;
    }

    /// <summary>The Base64 text of the encrypted UTF-8 bytes of the text.</summary>
    public static string EncryptString(string text) => EncryptBytes(Encoding.UTF8.GetBytes(text ?? ""));

    /// <summary>The Base64 text of the encrypted bytes.</summary>
    public static string EncryptBytes(ReadOnlySpan<byte> plain) => Convert.ToBase64String(Need().EncryptEcb(plain, PaddingMode.PKCS7));

    /// <summary>The text inside a Base64 ciphertext; throws <see cref="CryptographicException"/> or <see cref="FormatException"/> when it is not one.</summary>
    public static string DecryptString(string base64) =>
        Encoding.UTF8.GetString(Need().DecryptEcb(Convert.FromBase64String(base64 ?? ""), PaddingMode.PKCS7));

    public static string EncryptFloat(float value) => EncryptString(Convert.ToBase64String(BitConverter.GetBytes(value)));

    public static string EncryptInt(int value) => EncryptString(Convert.ToBase64String(BitConverter.GetBytes(value)));

    public static float DecryptFloat(string base64) => BitConverter.ToSingle(Convert.FromBase64String(DecryptString(base64)));

    public static int DecryptInt(string base64) => BitConverter.ToInt32(Convert.FromBase64String(DecryptString(base64)));

    private static Aes? Cipher() => S.Aes;

    private static Aes Need() => Cipher() ?? throw new InvalidOperationException("no event key is set");

    private sealed class State
    {
        public Aes? Aes;
    }
}
