using Xuanji.Game.Platform.Storage;

namespace Xuanji.Tests.Platform;

/// <summary>A folder flush that fails is a failed save, unless the file system cannot flush folders at all.</summary>
public class PosixSyncTests
{
    [Theory]
    [InlineData(22, true)]
    [InlineData(5, false)]
    [InlineData(28, false)]
    [InlineData(122, false)]
    public void OnlyAFileSystemThatCannotFlushFoldersIsForgiven(int errno, bool forgiven) =>
        Assert.Equal(forgiven, PosixSync.CannotBeFlushed(errno));

    [Fact]
    public void AnUnsupportedFlushIsForgivenWithThePlatformsOwnNumber() =>
        Assert.True(PosixSync.CannotBeFlushed(OperatingSystem.IsLinux() ? 95 : 45));

    [Fact]
    public void FlushingAnExistingFolderSucceeds()
    {
        var folder = Directory.CreateTempSubdirectory("xuanji-sync-");
        try
        {
            PosixSync.FlushDirectory(folder.FullName);
        }
        finally
        {
            folder.Delete();
        }
    }
}
