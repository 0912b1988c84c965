using System.Security.Cryptography;
using System.Text;

namespace Tarvo.Kit.Data;

/// <summary>AES over text (CBC, PKCS7, UTF-8 without a byte-order mark): the cipher of the stored records and the interim save.</summary>
public static class VekFileSecurity
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>Enciphers with a key and IV given as ASCII texts.</summary>
    public static byte[] Encrypt(string text, string key, string iv)
    {
        using var aes = Cipher(key, iv);
        return EncryptStringToBytes_Aes(text, aes.Key, aes.IV);
    }

    public static string Decrypt(byte[] bytes, string key, string iv)
    {
        using var aes = Cipher(key, iv);
        return DecryptStringFromBytes_Aes(bytes, aes.Key, aes.IV);
    }

    public static string EncryptAsBase64String(string text, string key, string iv) =>
        Convert.ToBase64String(Encrypt(text, key, iv));

    /// <summary>Enciphers with the records' IV.</summary>
    public static byte[] Encrypt(string text, string key) => Encrypt(text, key, CONST.IV_KEY);

    public static string Decrypt(byte[] bytes, string key) => Decrypt(bytes, key, CONST.IV_KEY);

    public static byte[] EncryptStringToBytes_Aes(string plainText, byte[] Key, byte[] IV)
    {
        if (string.IsNullOrEmpty(plainText))
            throw new ArgumentNullException(nameof(plainText));
        if (Key is not { Length: > 0 })
            throw new ArgumentNullException(nameof(Key));
        if (IV is not { Length: > 0 })
            throw new ArgumentNullException(nameof(IV));
        using var aes = Aes.Create();
        aes.Key = Key;
        return aes.EncryptCbc(Utf8.GetBytes(plainText), IV, PaddingMode.PKCS7);
    }

    public static string DecryptStringFromBytes_Aes(byte[] cipherText, byte[] Key, byte[] IV)
    {
        if (cipherText is not { Length: > 0 })
            throw new ArgumentNullException(nameof(cipherText));
        if (Key is not { Length: > 0 })
            throw new ArgumentNullException(nameof(Key));
        if (IV is not { Length: > 0 })
            throw new ArgumentNullException(nameof(IV));
        using var aes = Aes.Create();
        aes.Key = Key;
        var plain = aes.DecryptCbc(cipherText, IV, PaddingMode.PKCS7);
        var text = plain.AsSpan();
        return Utf8.GetString(text.StartsWith(ByteOrderMark) ? text[ByteOrderMark.Length..] : text);
    }

    /// <summary>A cipher holding the key and IV's ASCII bytes; it rejects lengths AES does not take.</summary>
    static Aes Cipher(string key, string iv)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        aes.IV = Encoding.ASCII.GetBytes(iv);
        return aes;
    }
}
