namespace Game.Manager;

/// <summary>The earlier build's text cipher; it enciphers nothing and returns none.</summary>
public static class Security
{
    // The earlier sizes were not kept: like every field here, the constants hold their type's default.
    public const int Keysize = 0;
    public const int DerivationIterations = 0;

    public static string? Encrypt(string plainText, string passPhrase) => default;

    public static string? Decrypt(string cipherText, string passPhrase) => default;

    public static byte[]? Generate256BitsOfRandomEntropy() => default;
}
