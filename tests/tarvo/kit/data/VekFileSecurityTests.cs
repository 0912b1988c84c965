/*
 * Checks that VekFileSecurity's text cipher gives the same bytes as a standard AES-256-CBC tool,
 * pads as expected and rejects bad input with the right error. The cipher tests use the fixed Key
 * and Iv or arrays of the same lengths, while the last test checks the lengths of the record's own
 * key settings and the file name.
 */
using System.Security.Cryptography;
using Tarvo.Kit.Data;

namespace Tarvo.Tests.Kit.Data;

[Collection("engine")]
public sealed class VekFileSecurityTests
{
    const string Key = "0123456789abcdef0123456789abcdef";
    const string Iv = "fedcba9876543210";

    [Fact]
    public void EnciphersAsAPlainAesToolDoes()
    {
        // printf '{"Session":1}' | openssl enc -aes-256-cbc -K <hex of Key> -iv <hex of Iv> | xxd -p
        var known = Convert.FromHexString("077673fd20f917559428a43c4516cb7d");
        // The 13-character text fits one 16-byte block. Both directions are compared with fixed
        // bytes, so matching mistakes in Encrypt and Decrypt cannot cancel out.
        Assert.Equal(known, VekFileSecurity.Encrypt("{\"Session\":1}", Key, Iv));
        Assert.Equal("{\"Session\":1}", VekFileSecurity.Decrypt(known, Key, Iv));
    }

    /// <summary>
    /// Padding adds 1 to 16 bytes, so a text that already fills its blocks gains a whole one: 32
    /// becomes 48.
    /// </summary>
    [Theory]
    [InlineData(1, 16)]
    [InlineData(31, 32)]
    [InlineData(32, 48)]
    public void TheFileIsTheTextRoundedUpToWholeBlocksAlwaysPadded(int textLength, int fileLength)
    {
        var text = new string('a', textLength);
        var bytes = VekFileSecurity.Encrypt(text, Key, Iv);
        Assert.Equal(fileLength, bytes.Length);
        Assert.Equal(text, VekFileSecurity.Decrypt(bytes, Key, Iv));
    }

    [Fact]
    public void MissingInputIsRefusedByNameAndBadKeysByTheCipher()
    {
        byte[] key = new byte[32],
            iv = new byte[16];
        // Empty counts as missing, so an empty text cannot be enciphered at all.
        Assert.Equal(
            "plainText",
            Assert.Throws<ArgumentNullException>(() => VekFileSecurity.EncryptStringToBytes_Aes("", key, iv)).ParamName
        );
        Assert.Equal(
            "Key",
            Assert.Throws<ArgumentNullException>(() => VekFileSecurity.EncryptStringToBytes_Aes("a", [], iv)).ParamName
        );
        Assert.Equal(
            "IV",
            Assert.Throws<ArgumentNullException>(() => VekFileSecurity.EncryptStringToBytes_Aes("a", key, [])).ParamName
        );
        Assert.Equal(
            "cipherText",
            Assert
                .Throws<ArgumentNullException>(() => VekFileSecurity.DecryptStringFromBytes_Aes([], key, iv))
                .ParamName
        );
        // Five characters pass the emptiness check, so it is the cipher that objects to the
        // length.
        Assert.ThrowsAny<CryptographicException>(() => VekFileSecurity.Encrypt("a", "short", Iv));
    }

    [Fact]
    public void TheRecordsKeyIsBuiltFromTheSettingsAndNamesFilesByDigest()
    {
        Assert.Equal(32, CONST.GetSecretKey().Length);
        Assert.Equal(CONST.GetSecretKey(), CONST.SECRET_KEY);
        Assert.Equal(16, CONST.IV_KEY.Length);
        // printf UserData | md5sum
        Assert.Equal("12b4595813f48775b089bc59c0f97152.dat", new UserData { Name = "UserData" }.FileName);
    }
}
