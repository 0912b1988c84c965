/*
 * Checks how the folder for saved data is chosen. Each test sets environment variables and then
 * compares what DataFolder.Resolve returns. Those variables belong to the whole process, so the
 * class joins the "environment" collection, which keeps its tests from running beside others, and
 * it puts the old values back when a test ends.
 */
namespace Tarvo.Desktop.Tests;

/// <summary>Tests that change the process's environment run one at a time.</summary>
[CollectionDefinition("environment", DisableParallelization = true)]
public sealed class EnvironmentCollection;

[Collection("environment")]
public sealed class DataFolderTests : IDisposable
{
    readonly string? savedData = Environment.GetEnvironmentVariable(DataFolder.Variable);
    readonly string? savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    /// <summary>
    /// A null saved value removes the variable again, so one that was unset before the test is
    /// unset after it.
    /// </summary>
    public void Dispose()
    {
        Environment.SetEnvironmentVariable(DataFolder.Variable, savedData);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", savedXdg);
    }

    [Fact]
    public void TheNamedFolderWinsAndIsMadeAbsolute()
    {
        Environment.SetEnvironmentVariable(DataFolder.Variable, "saves");
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve());
    }

    [Theory]
    [InlineData(null, ".local/share/Tarvo")]
    [InlineData("", ".local/share/Tarvo")]
    [InlineData("relative/data", ".local/share/Tarvo")]
    [InlineData("/srv/data", "/srv/data/Tarvo")]
    public void OnLinuxThePerUserFolderFollowsTheXdgRules(string? xdg, string expected)
    {
        // The expected paths hold for Linux only; on other systems each case passes without
        // checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        Environment.SetEnvironmentVariable(DataFolder.Variable, null);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Path.Combine drops home when expected is rooted, so "/srv/data/Tarvo" stands alone while
        // ".local/share/Tarvo" is placed under home.
        Assert.Equal(Path.Combine(home, expected), DataFolder.Resolve());
    }
}
