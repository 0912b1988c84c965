/*
 * Checks how Settings.Read picks among candidate files: it tries them in the order given, and
 * values that no readable file supplies keep their shipped defaults. Scratch folders hold the
 * candidates, and the static log shows what was passed over.
 */
using Tarvo.Engine;
using Tarvo.Kit.Data;

namespace Tarvo.Tests.Kit.Data;

[Collection("engine")]
public sealed class SettingsTests
{
    const string ShippedIv = "ul5AFwziS5eSdUY9";

    /// <summary>
    /// Both files in each row are unusable: empty, blank, cut short, or valid JSON that is not an
    /// object. That makes one error per file plus one for falling back, three in all.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("   ", "{\"Services\":")]
    [InlineData("[1, 2]", "null")]
    public void UnreadableFilesArePassedOverLoudlyAndTheShippedValuesTaken(string beside, string inAssets)
    {
        using var scratch = new Scratch();
        File.WriteAllText(scratch["beside.json"], beside);
        File.WriteAllText(scratch["assets.json"], inAssets);
        var errors = new List<string>();
        Action<LogLevel, string> listen = (level, line) =>
        {
            if (level == LogLevel.Error)
                errors.Add(line);
        };
        Log.Written += listen;
        try
        {
            var settings = Settings.Read([scratch["beside.json"], scratch["assets.json"]]);

            Assert.Equal(ShippedIv, settings.Cipher.IV);
            Assert.Equal(32, settings.Cipher.KeyText.Length);
            Assert.Equal(3, errors.Count);
            Assert.Contains("shipped values", errors[^1]);
        }
        finally
        {
            // Log.Written is static, so the handler is removed even when an assertion fails.
            Log.Written -= listen;
        }
    }

    [Fact]
    public void TheFirstReadableFileCountsAndWhatItLacksKeepsItsShippedValue()
    {
        using var scratch = new Scratch();
        File.WriteAllText(scratch["beside.json"], "");
        // Only TimeHost is given, so the IV must come from the shipped values.
        File.WriteAllText(scratch["assets.json"], "{\"Services\":{\"TimeHost\":\"127.0.0.1:9\"}}");

        var settings = Settings.Read([scratch["beside.json"], scratch["assets.json"]]);

        Assert.Equal("127.0.0.1:9", settings.Services.TimeHost);
        Assert.Equal(ShippedIv, settings.Cipher.IV);
    }
}
