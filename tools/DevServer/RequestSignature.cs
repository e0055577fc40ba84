using System.Security.Cryptography;
using System.Text;

namespace DevServer;

/// <summary>The signature of a POST: md5hex over the body's bytes as received followed by md5hex(salt), in lower-case hex.</summary>
public static class RequestSignature
{
    public static string Of(ReadOnlySpan<byte> body, string salt)
    {
        var saltDigest = Encoding.UTF8.GetBytes(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(salt))));
        var all = new byte[body.Length + saltDigest.Length];
        body.CopyTo(all);
        saltDigest.CopyTo(all, body.Length);
        return Convert.ToHexStringLower(MD5.HashData(all));
    }

    /// <summary>Whether the access key is the body's signature; compared in constant time.</summary>
    public static bool Matches(ReadOnlySpan<byte> body, string salt, string? accessKey) =>
        accessKey != null && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Of(body, salt)), Encoding.ASCII.GetBytes(accessKey));
}
