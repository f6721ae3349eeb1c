/*
 * Tests the AES, XOR, DES and RSA helpers together with CipherKeys, the static store of default
 * keys. Helpers called without a key take it from that store and fail with a logged error if it
 * has not been set, while the overloads with explicit keys pass them straight to the platform. The
 * store is shared by the whole process, so it is cleared before and after each test. Results are
 * checked against a known answer, a round trip or the platform's own decryption.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Util;

public sealed class CipherTests : IDisposable
{
    private const string Key = "testkey-16bytes!";
    private const string Iv = "test-iv-16bytes!";

    /// <summary>
    /// Starting from an empty store keeps keys set elsewhere from hiding a missing-key error.
    /// </summary>
    public CipherTests() => CipherKeys.Clear();

    public void Dispose() => CipherKeys.Clear();

    [Fact]
    public void AesMatchesAKnownAnswerWithZeroPadding()
    {
        // openssl enc -aes-128-cbc -nopad over "hello world" padded with zeros
        var cipher = AesUtil.Encrypt("hello world", Key, Iv);

        // The 11 bytes of text are filled with zeros to one block of 16. Decrypting removes those
        // zeros again, so text that itself ends in zero characters would not come back whole.
        Assert.Equal("2F9FDD32619A1666D113BB4D7148AB63", Convert.ToHexString(cipher));
        Assert.Equal("hello world", AesUtil.Decrypt(cipher, Key, Iv));
    }

    [Theory]
    [InlineData("")]
    [InlineData("exactly16bytes!!")]
    [InlineData("user-1234567890")]
    [InlineData("合成水果 and a longer text over several blocks")]
    public void AesRoundTripsWithTheDefaultKeys(string text)
    {
        CipherKeys.SetAes(Key, Iv);

        var cipher = AesUtil.Encrypt(text);

        Assert.Equal(0, cipher.Length % 16);
        // Rounds the byte count up to a multiple of 16: 15 bytes give 16, and 16 stay 16, because
        // zero padding adds no block to aligned input. The count is of UTF-8 bytes, as the Chinese
        // characters take 3 each.
        Assert.Equal((Encoding.UTF8.GetByteCount(text) + 15) / 16 * 16, cipher.Length);
        Assert.Equal(text, AesUtil.Decrypt(cipher));
    }

    [Fact]
    public void MissingDefaultKeysAreALoggedErrorNotASilentDefault()
    {
        using var log = new CapturedLog();

        Assert.Throws<InvalidOperationException>(() => AesUtil.Encrypt("x"));
        Assert.Throws<InvalidOperationException>(() => AesUtil.Decrypt(new byte[16]));
        Assert.Throws<InvalidOperationException>(() => XorCipherUtil.Apply([1]));
        Assert.Throws<InvalidOperationException>(() => RsaBlockDecoder.Decode([1], false));
        // Two AES errors are expected, one from Encrypt and one from Decrypt: each failed call
        // logs for itself.
        Assert.Equal(2, log.Count(LogKind.Error, "[CipherKeys]AES key and IV not set"));
        Assert.Equal(1, log.Count(LogKind.Error, "[CipherKeys]XOR key not set"));
        Assert.Equal(1, log.Count(LogKind.Error, "[CipherKeys]RSA block key not set"));
    }

    [Fact]
    public void KeysOfTheWrongLengthAreRefusedWithoutShowingThem()
    {
        using var log = new CapturedLog();

        Assert.Throws<ArgumentException>(() => CipherKeys.SetAes("short-secret", Iv));
        Assert.Throws<ArgumentException>(() => CipherKeys.SetAes(Key, "iv"));
        // The second call had a valid key and only a wrong IV, so nothing may be stored unless
        // both fit.
        Assert.False(CipherKeys.HasAes);
        // The refusal is logged without the rejected text, so that key material does not end up in
        // a log.
        Assert.Equal(0, log.Count(LogKind.Error, "short-secret"));
        Assert.Equal(2, log.Count(LogKind.Error, "[CipherKeys]AES key of"));
    }

    [Fact]
    public void AesLibraryErrorsPassOn()
    {
        // Explicit keys do not pass through CipherKeys, so a bad length surfaces as the platform's
        // own exception. In the second call 15 bytes are not a whole block. ThrowsAny also accepts
        // derived exception types.
        Assert.ThrowsAny<CryptographicException>(() => AesUtil.Encrypt("x", "too short", Iv));
        Assert.ThrowsAny<CryptographicException>(() => AesUtil.Decrypt(new byte[15], Key, Iv));
    }

    [Fact]
    public void XorTwiceGivesTheInputBack()
    {
        CipherKeys.SetXorKey([0x5A, 0x01, 0xFF]);
        var data = Encoding.UTF8.GetBytes("some cached text");
        // Apply works in place and returns the same array, so the input is copied first for the
        // comparison.
        var copy = (byte[])data.Clone();

        Assert.Same(data, XorCipherUtil.Apply(data));
        // The key is 3 bytes long and repeats, so index 3 uses its first byte again.
        Assert.Equal(copy[3] ^ 0x5A, data[3]);
        // Applying the same key a second time undoes the first, as x ^ k ^ k is x.
        Assert.Equal("some cached text", XorCipherUtil.ApplyToText(data));
    }

    [Fact]
    public void DesEncryptsCbcWithPkcs7()
    {
        byte[] key = [1, 2, 3, 4, 5, 6, 7, 8];
        byte[] iv = [8, 7, 6, 5, 4, 3, 2, 1];
        var plain = Encoding.UTF8.GetBytes("eight by");

        var cipher = StreamCipherUtil.Encrypt(plain, key, iv);

        Assert.Equal(16, cipher.Length); // an aligned input gains a whole padding block
        using var des = DES.Create();
        des.Key = key;
        // Decrypting with the platform's DES, not with the helper, shows that mode and padding are
        // the standard ones.
        Assert.Equal(plain, des.DecryptCbc(cipher, iv, PaddingMode.PKCS7));
    }

    [Fact]
    public void RsaKeysFromGenerateKeysEncryptForTheirPrivateHalf()
    {
        var (privateXml, publicXml) = RsaEncryptUtil.GenerateKeys();
        // D is the private exponent in the XML key format, so it may appear in the private half
        // only.
        Assert.Contains("<D>", privateXml, StringComparison.Ordinal);
        Assert.DoesNotContain("<D>", publicXml, StringComparison.Ordinal);

        var cipher = RsaEncryptUtil.Encrypt([1, 2, 3], publicXml);

        using var rsa = RSA.Create();
        rsa.FromXmlString(privateXml);
        Assert.Equal([1, 2, 3], rsa.Decrypt(cipher, RSAEncryptionPadding.Pkcs1));
    }

    [Fact]
    public void RsaBlockDecoderReadsEachWholeBlockAndStrips()
    {
        // textbook key: n = 61 × 53, e = 17, d = 2753
        CipherKeys.SetRsaBlockKey(new RsaBlockKey(2, 17, 3233));
        // Each character becomes one block, raised to the private exponent 2753; the decoder
        // reverses this with the public 17. The pair fits because 17 × 2753 = 46801 = 15 × 3120 +
        // 1, where 3120 is 60 × 52.
        var blocks = new List<byte>();
        foreach (var c in "[ok]")
        {
            var block = (int)BigInteger.ModPow(c, 2753, 3233);
            // Results go up to 3232 and need two bytes, the block size given in the key, with the
            // high byte first.
            blocks.Add((byte)(block >> 8));
            blocks.Add((byte)block);
        }

        blocks.Add(0x7F); // a trailing part block is ignored

        Assert.Equal("[ok]", RsaBlockDecoder.Decode([.. blocks], strip: false));
        Assert.Equal("ok", RsaBlockDecoder.Decode([.. blocks], strip: true));
    }
}
