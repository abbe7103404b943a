/*
 * Fixes the exact output of two text helpers: a shortened MD5 digest and a reversible XOR scramble
 * with a repeating key. The expected values are literal, so a change of encoding, letter case or
 * key handling shows up as a failure, which matters wherever earlier output has to be matched or
 * read back.
 */
using Game.Foundation.Framework;

namespace Game.Tests.Foundation;

public class DigestAndScrambleTests
{
    [Theory]
    [InlineData("abc", "900150983cd24fb0")]
    [InlineData("", "d41d8cd98f00b204")]
    [InlineData("三国", "5434236d4ce93f31")]
    [InlineData("AbCdEf1.三国XY1234", "a2cc3482973198ab")]
    public void Digest_is_the_first_eight_md5_bytes_of_the_utf8_text_in_lower_case_hex(string input, string expected)
    {
        var digest = YCommMethod.Get16BitMd5Hash(input);
        Assert.Equal(expected, digest);
        // Sixteen hex digits are eight bytes, half of a full MD5 value.
        Assert.Matches("^[0-9a-f]{16}$", digest);
    }

    [Fact]
    public void Null_digests_as_the_empty_text() =>
        Assert.Equal(YCommMethod.Get16BitMd5Hash(""), YCommMethod.Get16BitMd5Hash(null));

    [Fact]
    public void Scrambling_xors_each_utf16_unit_with_the_repeating_key()
    {
        // 曹 0x66F9 ^ 'A', 操 0x64CD ^ 'b', '.' ^ 'C' = 'm', '1' ^ 'd' = 'U'
        Assert.Equal("\u66B8\u64AFmU", YCommMethod.Encrypt("曹操.1", "AbCdEfGhIj"));
    }

    /// <summary>
    /// XOR with the same key undoes itself, and one unit in gives one unit out, so the length holds
    /// for keys shorter or longer than the text.
    /// </summary>
    [Theory]
    [InlineData("曹操.1.刘备", "AbCdEfGhIj")]
    [InlineData("a longer text than the key, with 中文 in it", "Key")]
    [InlineData("短", "AVeryLongKeyThatIsNotUsedWhole")]
    [InlineData("", "AbCdEfGhIj")]
    public void Decrypt_of_encrypt_gives_the_text_back_with_the_same_length(string text, string key)
    {
        var scrambled = YCommMethod.Encrypt(text, key);
        Assert.Equal(text.Length, scrambled.Length);
        Assert.Equal(text, YCommMethod.Decrypt(scrambled, key));
    }

    [Fact]
    public void Key_repeats_from_its_first_unit_and_a_longer_key_is_cut()
    {
        // Each unit meets itself and gives 0. The third one does so only because the key starts
        // again at 'a'.
        Assert.Equal("\0\0\0", YCommMethod.Encrypt("aba", "ab"));
        Assert.Equal("\0", YCommMethod.Encrypt("x", "xyz"));
    }

    /// <summary>
    /// An ASCII key changes only the low seven bits. The range 4E00 to 9FFF starts and ends on a
    /// block of 128, so its characters cannot leave it, and ASCII stays below 128.
    /// </summary>
    [Fact]
    public void Chinese_stays_chinese_and_ascii_stays_ascii_with_an_ascii_key()
    {
        var scrambled = YCommMethod.Encrypt("三国abc", "AbCdEfGhIj");
        Assert.InRange(scrambled[0], '\u4e00', '\u9fff');
        Assert.InRange(scrambled[1], '\u4e00', '\u9fff');
        Assert.All(scrambled.Substring(2), c => Assert.True(c < 128));
    }

    [Fact]
    public void Empty_key_leaves_the_text_unchanged() =>
        Assert.Equal("三国", YCommMethod.Encrypt("三国", ""));
}
