using System.Security.Cryptography;
using System.Text;

namespace Game.Foundation.Framework;

/// <summary>The digest and the repeating-key XOR that sign and scramble data.</summary>
public static partial class YCommMethod
{
    /// <summary>
    /// The first 8 bytes of the MD5 digest of the UTF-8 bytes of <paramref name="input"/>, as 16
    /// lower-case hexadecimal digits ("abc" gives "900150983cd24fb0"). A null input counts as empty.
    /// </summary>
    public static string Get16BitMd5Hash(string? input)
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(input ?? ""));
        return Convert.ToHexStringLower(digest, 0, 8);
    }

    /// <summary>
    /// XORs each UTF-16 code unit of <paramref name="input"/> with the key's unit at the same
    /// position modulo the key's length; the result has as many units as the input. With an empty
    /// key the text is returned unchanged.
    /// </summary>
    public static string Encrypt(string? input, string? key)
    {
        if (string.IsNullOrEmpty(input))
            return "";
        if (string.IsNullOrEmpty(key))
            return input;
        return string.Create(input.Length, (input, key), static (span, state) =>
        {
            var (text, k) = state;
            for (var i = 0; i < span.Length; i++)
                span[i] = (char)(text[i] ^ k[i % k.Length]);
        });
    }

    /// <summary>The inverse of <see cref="Encrypt"/>, which is the same operation.</summary>
    public static string Decrypt(string? encrypted, string? key) => Encrypt(encrypted, key);
}
