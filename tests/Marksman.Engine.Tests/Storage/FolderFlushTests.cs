using System.IO;
using Marksman.Engine.Storage;

namespace Marksman.Engine.Tests.Storage;

public sealed class FolderFlushTests
{
    /// <summary>Reaches the C library for real: a wrong library name or signature throws or fails here, not in a player's save.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Flushing_a_folder_reports_whether_it_could_be_flushed_and_never_throws(bool exists)
    {
        using var folder = new TemporaryFolder();
        var path = exists ? folder.Path : folder.File("gone");
        var opensFolders = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();

        Assert.Equal(exists || !opensFolders, FolderFlush.TryFlush(path));
    }
}
