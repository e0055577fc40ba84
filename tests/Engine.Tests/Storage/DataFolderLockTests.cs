/*
 * Checks that DataFolderLock.TryAcquire lets one holder at a time have a folder: a second attempt
 * returns null until the first lock is disposed. Locks taken with using are declared after their
 * TempFolder, so they are released before the folder is disposed.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class DataFolderLockTests
{
    [Fact]
    public void ASecondGameOnTheFolderIsRefusedUntilTheFirstLetsGo()
    {
        using var folder = new TempFolder();
        var first = DataFolderLock.TryAcquire(folder.Root, out var warning);
        Assert.NotNull(first);
        Assert.True(first!.IsHeld);
        Assert.Null(warning);

        Assert.Null(DataFolderLock.TryAcquire(folder.Root, out _));

        // A process that ends, however it ends, closes the file and so drops its lock.
        first.Dispose();
        using var second = DataFolderLock.TryAcquire(folder.Root, out _);
        Assert.True(second!.IsHeld);
    }

    [Fact]
    public void ALockFileLeftBehindDoesNotBlockTheFolder()
    {
        using var folder = new TempFolder();
        // The file exists but nobody has it open, so its mere presence must not count as a held
        // lock.
        File.WriteAllText(folder.File(DataFolder.LockFileName), "left by a game that was killed");
        using var held = DataFolderLock.TryAcquire(folder.Root, out _);
        Assert.True(held!.IsHeld);
    }

    [Fact]
    public void AnotherFolderIsNotAffected()
    {
        using var one = new TempFolder();
        using var two = new TempFolder();
        using var a = DataFolderLock.TryAcquire(one.Root, out _);
        using var b = DataFolderLock.TryAcquire(two.Root, out _);
        Assert.True(a!.IsHeld && b!.IsHeld);
    }
}
