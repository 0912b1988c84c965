/*
 * Checks that one data folder admits one holder at a time, through the three outcomes of
 * InstanceLock.TryTake: a lock, null when another holder has the folder, and an exception when the
 * folder can't be used. Each test works inside its own temporary folder, deleted afterwards.
 */
namespace Tarvo.Desktop.Tests;

public sealed class InstanceLockTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tarvo-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASecondCopyOnTheSameFolderIsTurnedAwayUntilTheFirstEnds()
    {
        File.WriteAllText(Path.Combine(folder, "UserData.dat"), "level 12");
        var first = InstanceLock.TryTake(folder);
        Assert.NotNull(first);

        Assert.Null(InstanceLock.TryTake(folder));
        Assert.Equal("level 12", File.ReadAllText(Path.Combine(folder, "UserData.dat")));

        // Disposing the first lock is what frees the folder; without it the next call would return
        // null again.
        first.Dispose();
        using var next = InstanceLock.TryTake(folder);
        Assert.NotNull(next);
    }

    [Fact]
    public void AFolderThatCannotBeUsedIsAnErrorRatherThanAnotherCopy()
    {
        // A plain file stands where a parent folder is needed, so the folder below it can't be
        // created.
        var blocker = Path.Combine(folder, "not a folder");
        File.WriteAllText(blocker, "");
        Assert.ThrowsAny<IOException>(() => InstanceLock.TryTake(Path.Combine(blocker, "Tarvo")));
    }

    [Fact]
    public void ADifferentFolderIsNotHeldUp()
    {
        using var first = InstanceLock.TryTake(folder);
        // This folder doesn't exist yet, and the lock is still expected to be granted.
        var other = Path.Combine(folder, "other");
        using var second = InstanceLock.TryTake(other);
        Assert.NotNull(first);
        Assert.NotNull(second);
    }
}
