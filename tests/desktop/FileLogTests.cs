/*
 * Checks the log file by writing through FileLog and reading the result back from disk. Each test
 * has its own temporary folder, deleted afterwards, and closes the log with a using block before
 * it looks at the files. Between them they cover the size limit, appending across runs and writing
 * from several threads.
 */
using Tarvo.Engine;

namespace Tarvo.Desktop.Tests;

public sealed class FileLogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tarvo-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Current => Path.Combine(folder, FileLog.FileName);
    string Older => Current + ".1";

    [Fact]
    public void TheFileRollsOverToOneOlderCopyAndStaysBounded()
    {
        const int limit = 2_000;
        using (var log = new FileLog(folder, limit))
            for (var i = 0; i < 200; i++)
                log.Write(LogLevel.Info, $"line {i} of the run");

        Assert.True(new FileInfo(Current).Length < limit);
        // The older copy is at least the limit long because a roll happens only once the file has
        // reached it.
        Assert.True(new FileInfo(Older).Length is >= limit and < limit * 2);
        Assert.Contains("line 199 of the run", File.ReadAllText(Current));
        Assert.DoesNotContain("line 0 ", File.ReadAllText(Older));
        Assert.False(File.Exists(Current + ".2"));
    }

    [Fact]
    public void ANewRunAppendsAndMarksEachLineWithItsLevel()
    {
        using (var log = new FileLog(folder))
            log.Write(LogLevel.Warning, "first run");
        using (var log = new FileLog(folder))
            log.Write(LogLevel.Error, "second run");

        var lines = File.ReadAllLines(Current);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("warning first run", lines[0]);
        Assert.EndsWith("error second run", lines[1]);
    }

    [Fact]
    public void LinesFromManyThreadsArriveWhole()
    {
        using (var log = new FileLog(folder))
            Parallel.For(0, 400, i => log.Write(LogLevel.Info, $"worker line {i}"));
        var lines = File.ReadAllLines(Current);
        // A lost line would change the count, and two lines run together would break the count or
        // the pattern.
        Assert.Equal(400, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"info worker line \d+$", line));
    }
}
