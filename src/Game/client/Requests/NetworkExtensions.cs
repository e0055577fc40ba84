using System.Security.Cryptography;
using System.Text;

namespace NuboUnityNetwork;

/// <summary>The signing of POST bodies: md5hex(body + md5hex(salt)), sent as the address's only query parameter.</summary>
public static class NetworkExtensions
{
    /// <summary>Replaces the builder's query with "accesskey=" and the signature of the body.</summary>
    public static UriBuilder Encrpt(this UriBuilder builder, string body)
    {
        builder.Query = "accesskey=" + MD5EncrptWithSand(body);
        return builder;
    }

    /// <summary>The signature of a body: 32 lower-case hex characters over exactly the text sent.</summary>
    public static string MD5EncrptWithSand(string body) => NuboCalculateMD5Hash(body + NuboCalculateMD5Hash(NuboAPIBaseHelper.Salt));

    /// <summary>The MD5 digest of the text's UTF-8 bytes in lower-case hex.</summary>
    public static string NuboCalculateMD5Hash(string text) => Convert.ToHexStringLower(MD5.HashData(GetUtfBytes(text)));

    /// <summary>The UTF-8 bytes of a text.</summary>
    public static byte[] GetUtfBytes(string text) => Encoding.UTF8.GetBytes(text);
}
