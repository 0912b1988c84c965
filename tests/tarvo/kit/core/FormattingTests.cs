/*
 * Pins the exact texts the kit produces for countdowns, coin amounts, dates, prices, durations and
 * column names, and the values it parses back. The theories are tables of input and expected
 * output, with rows placed at the points where a format changes.
 */
using Tarvo.Kit.Core;

namespace Tarvo.Tests.Kit.Core;

[Collection("engine")]
public sealed class FormattingTests
{
    /// <summary>
    /// The largest non-zero unit picks the pair shown, and smaller units are dropped without
    /// rounding: 23:59:59 gives 23h 59m.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0, 0, "01d 05h")]
    [InlineData(0, 2, 3, 0, "02h 03m")]
    [InlineData(0, 0, 0, 59, "00m 59s")]
    [InlineData(3, 0, 0, 1, "03d 00h")]
    [InlineData(1, 0, 0, 0, "01d 00h")]
    [InlineData(0, 1, 0, 0, "01h 00m")]
    [InlineData(0, 23, 59, 59, "23h 59m")]
    [InlineData(0, 0, 0, 0, "00m 00s")]
    public void CountdownTexts(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, new TimeSpan(days, hours, minutes, seconds).ToStringCountdown());

    /// <summary>
    /// Shortening begins at 10000 and cuts rather than rounds, so 999999 gives 999K and 2500000
    /// gives 2M.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(999999, "999K")]
    [InlineData(1000000, "1M")]
    [InlineData(2500000, "2M")]
    [InlineData(-5, "-5")]
    public void CoinAmounts(int amount, string text) => Assert.Equal(text, amount.ToCurrencyString());

    [Theory]
    [InlineData("1.5K", 1500)]
    [InlineData("2m", 2000000)]
    [InlineData("42", 42)]
    [InlineData("1b", 1000000000)]
    public void AmountsWithSuffixes(string text, int number) => Assert.Equal(number, text.ToNumber());

    /// <summary>
    /// The whole message is compared, so passing a parameter name to ArgumentException would break
    /// this, as .NET appends it to Message.
    /// </summary>
    [Theory]
    [InlineData("K", "Invalid number format.")]
    [InlineData("", "Input cannot be null or empty.")]
    public void BadAmountsAreRefused(string text, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => text.ToNumber()).Message);

    [Fact]
    public void ASavedDateReadsBackToTheSecondAndBadTextsGiveNoDate()
    {
        var date = new DateTime(2026, 3, 14, 15, 9, 26);
        var text = date.VekDateTimeToString();
        // The offset depends on the machine's time zone, so the pattern accepts any.
        Assert.Matches(@"^2026-03-14T15:09:26[+-]\d\d:\d\d$", text);
        Assert.Equal(date, text.VekStringToDateTime());
        Assert.EndsWith("+00:00", DateTime.SpecifyKind(date, DateTimeKind.Utc).VekDateTimeToString());
        // Month 13, empty, null and a text without an offset each give DateTime.MinValue instead
        // of an exception.
        foreach (var bad in (string?[])["2026-13-14T15:09:26+00:00", "", null, "2026-03-14T15:09:26"])
            Assert.Equal(DateTime.MinValue, bad.VekStringToDateTime());
    }

    [Fact]
    public void PricesAndSeparators()
    {
        Assert.Equal(4.99f, Extensions.RoundTo99Cents(4.2f), 4);
        // Matches cutting towards zero and adding 0.99: -1 + 0.99 = -0.01, where a floor would
        // give -1.01.
        Assert.Equal(-0.01f, Extensions.RoundTo99Cents(-1.5f), 4);
        Assert.Equal(3.99f, Extensions.CalculateFakePrice(1.99f, 1.5f), 4);
        Assert.Equal("1,234,567", 1234567.ToStringWithThousandsSeparator());
        Assert.Equal(".5", 0.5f.ToStringWithThousandsSeparator());
        Assert.Equal("", 0f.ToStringWithThousandsSeparator());
    }

    /// <summary>
    /// Short skips zero units but keeps the space after minutes, hence "5m " and an empty text for
    /// no time at all.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, TimeFormat.Short, "5m ")]
    [InlineData(0, 0, 0, TimeFormat.Short, "")]
    [InlineData(2, 0, 7, TimeFormat.Short, "2h 7s")]
    [InlineData(1, 2, 3, TimeFormat.Standard, "1:02:03")]
    [InlineData(0, 2, 3, TimeFormat.Standard, "2:03")]
    [InlineData(1, 2, 3, TimeFormat.Verbose, "1h 2m")]
    [InlineData(0, 2, 3, TimeFormat.Detailed, "2m:3s")]
    public void DurationTexts(int hours, int minutes, int seconds, TimeFormat format, string text) =>
        Assert.Equal(text, DateTimeExtensions.FormatTime(hours, minutes, seconds, format));

    /// <summary>
    /// There are 26 + 676 = 702 names of one or two letters, so index 701 is ZZ and 702 starts at
    /// AAA.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(25, "Z")]
    [InlineData(26, "AA")]
    [InlineData(27, "AB")]
    [InlineData(701, "ZZ")]
    [InlineData(702, "AAA")]
    [InlineData(-1, "")]
    public void ColumnNames(int index, string name) => Assert.Equal(name, Extensions.ExcelColumnIndexToName(index));
}
