using System.Security.Cryptography;
using System.Text;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Data;

public class EncryptionScriptTests
{
    public static TheoryData<string> Texts => new()
    {
        "a",
        "[[10000, \"M1911\", \"PISTOL\"]]",
        new string('x', 4096 * 3 + 7),
        "좀비 데이터 로드 실패",
        "ゾンビが来る",
        "僵尸来了，快跑",
        "ซอมบี้กำลังมา",
        string.Concat(Enumerable.Repeat("텍스트 없다! ", 900)),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void String_encryption_round_trips_any_text(string text)
    {
        var cipher = EncryptionScript.StringEncrypt(text);

        Assert.NotEqual(text, cipher);
        Assert.Equal(text, EncryptionScript.StringDecrypt(cipher));
    }

    [Fact]
    public void Sixteen_plain_bytes_encipher_to_thirty_two_with_a_full_padding_block()
    {
        Assert.Equal(32, EncryptionScript.Encrypt("0123456789abcdef").Length);
        Assert.Equal(16, EncryptionScript.Encrypt("0123456789abcde").Length);
    }

    [Fact]
    public void Given_key_and_iv_produce_the_known_aes256_cbc_block()
    {
        // The first CBC-AES256 block of the NIST SP 800-38A example; the second block is the PKCS#7 padding.
        var key = Convert.FromHexString("603DEB1015CA71BE2B73AEF0857D77811F352C073B6108D72D9810A30914DFF4");
        var iv = Convert.FromHexString("000102030405060708090A0B0C0D0E0F");
        var plain = Convert.FromHexString("6BC1BEE22E409F96E93D7E117393172A");

        var cipher = EncryptionScript.Encrypt(plain, key, iv);

        Assert.Equal(32, cipher.Length);
        Assert.Equal("F58C4C04D6E5F1BA779EABFB5F7BFBD6", Convert.ToHexString(cipher, 0, 16));
        Assert.Equal(plain, EncryptionScript.Decrypt(cipher, key, iv));
    }

    [Fact]
    public void Empty_key_and_iv_mean_the_defaults()
    {
        var plain = Encoding.UTF8.GetBytes("table");

        var with_defaults = EncryptionScript.Encrypt(plain, EncryptionScript.DefaultKey, EncryptionScript.DefaultIV);

        Assert.Equal(with_defaults, EncryptionScript.Encrypt(plain, Array.Empty<byte>(), null));
        Assert.Equal(32, EncryptionScript.DefaultKey.Length);
        Assert.Equal(16, EncryptionScript.DefaultIV.Length);
    }

    [Fact]
    public void Absent_or_empty_input_is_rejected()
    {
        Assert.Throws<ArgumentException>(() => EncryptionScript.Encrypt(null, null, null));
        Assert.Throws<ArgumentException>(() => EncryptionScript.Decrypt(Array.Empty<byte>(), null, null));
        Assert.Throws<ArgumentException>(() => EncryptionScript.StringDecrypt(""));
    }

    [Fact]
    public void Damaged_or_foreign_cipher_text_fails_with_a_decoding_or_cipher_error()
    {
        var cipher = EncryptionScript.Encrypt(Encoding.UTF8.GetBytes("some table text"), null, null);
        var other_key = new byte[32];

        Assert.Throws<FormatException>(() => EncryptionScript.StringDecrypt("not base64!"));
        Assert.ThrowsAny<CryptographicException>(() => EncryptionScript.Decrypt(cipher[..15], null, null));
        Assert.ThrowsAny<CryptographicException>(() => EncryptionScript.Decrypt(cipher, other_key, null));
    }

    [Fact]
    public void Dispose_keeps_the_cipher_usable()
    {
        EncryptionScript.Dispose();

        Assert.True(EncryptionScript.Disposed);
        Assert.Equal("still", EncryptionScript.StringDecrypt(EncryptionScript.StringEncrypt("still")));
    }

    [Theory]
    [InlineData("0123456789abcdef", 16, "0123456789abcdef")]
    [InlineData("AAECAwQFBgcICQoLDA0ODw==", 16, "000102030405060708090A0B0C0D0E0F")]
    [InlineData("short", 16, "")]
    [InlineData("AAECAw==", 16, "")]
    [InlineData("", 32, "")]
    public void Key_settings_are_text_or_base64_of_the_exact_length(string value, int length, string expected_hex)
    {
        var bytes = EncryptionScript.Setting_Bytes(value, length);

        if (expected_hex.Length == 0) Assert.Empty(bytes);
        else if (expected_hex == value) Assert.Equal(Encoding.UTF8.GetBytes(value), bytes);
        else Assert.Equal(expected_hex, Convert.ToHexString(bytes));
    }
}
