using System.Buffers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace DevServer;

/// <summary>The signature of a POST: md5hex over the body's bytes as received followed by md5hex(salt), in lower-case hex.</summary>
public static class RequestSignature
{
    private const int HexLength = 32;

    // The last salt's md5hex as bytes: a server has one salt, so it is worked out once, not for every request.
    private static SaltDigest? _salted;

    public static string Of(ReadOnlySpan<byte> body, string salt)
    {
        Span<char> signature = stackalloc char[HexLength];
        Sign(body, salt, signature);
        return new string(signature);
    }

    /// <summary>Whether the access key is the body's signature; compared in constant time.</summary>
    public static bool Matches(ReadOnlySpan<byte> body, string salt, string? accessKey)
    {
        if (accessKey == null) return false;
        Span<char> signature = stackalloc char[HexLength];
        Sign(body, salt, signature);
        return CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(signature), MemoryMarshal.AsBytes(accessKey.AsSpan()));
    }

    private static void Sign(ReadOnlySpan<byte> body, string salt, Span<char> signature)
    {
        var saltDigest = DigestOf(salt);
        var all = ArrayPool<byte>.Shared.Rent(body.Length + saltDigest.Length);
        try
        {
            body.CopyTo(all);
            saltDigest.CopyTo(all.AsSpan(body.Length));
            Span<byte> hash = stackalloc byte[MD5.HashSizeInBytes];
            MD5.HashData(all.AsSpan(0, body.Length + saltDigest.Length), hash);
            Convert.TryToHexStringLower(hash, signature, out _);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(all);
        }
    }

    private static byte[] DigestOf(string salt)
    {
        if (_salted is { } known && known.Salt == salt) return known.Digest;
        var digest = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(salt))));
        _salted = new SaltDigest(salt, digest);
        return digest;
    }

    private sealed record SaltDigest(string Salt, byte[] Digest);
}
