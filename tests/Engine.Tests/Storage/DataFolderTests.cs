/*
 * Checks where DataFolder puts its files and which file names it accepts. The root is static
 * state, so each test sets it and puts back null in a finally block, which keeps a failed
 * assertion from leaking a temporary path into later tests.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class DataFolderTests
{
    [Fact]
    public void AGivenFolderIsUsedAndCreatedOnDemand()
    {
        using var temp = new TempFolder();
        var root = Path.Combine(temp.Root, "nested", "data");
        try
        {
            DataFolder.SetRoot(root);
            // This has to come before Root is read, because reading Root is what creates the
            // folder.
            Assert.False(Directory.Exists(root));

            Assert.Equal(root, DataFolder.Root);
            Assert.True(Directory.Exists(root));
            Assert.Equal(Path.Combine(root, DataFolder.SaveFileName), DataFolder.SaveFilePath);
            Assert.Equal(Path.Combine(root, DataFolder.SettingsFileName), DataFolder.SettingsFilePath);
        }
        finally
        {
            DataFolder.SetRoot(null);
        }
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    public void OnlyPlainFileNamesAreAccepted(string name)
    {
        using var temp = new TempFolder();
        try
        {
            DataFolder.SetRoot(temp.Root);
            Assert.Throws<ArgumentException>(() => DataFolder.PathOf(name));
        }
        finally
        {
            DataFolder.SetRoot(null);
        }
    }
}
