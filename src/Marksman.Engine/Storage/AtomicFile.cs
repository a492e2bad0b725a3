using System.IO;

namespace Marksman.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash or power loss leaves either the old or the new content,
/// never a half-written file: write "&lt;file&gt;.tmp" beside it (the same folder, so the rename
/// cannot cross file systems), flush it to the disk, rename it over. The folder is not flushed
/// after the rename: the rename reaches the disk with the file system's next commit, and a power
/// loss before it brings back the previous whole file. Flushing the folder too would add a second
/// wait for the disk to every save, which the game makes on each change of the player's record.
/// </summary>
internal static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Test seam: runs after the temporary file is on disk and before the rename.</summary>
    internal static Action<string>? AfterTemporaryFlushed { get; set; }

    // The last file written and its temporary name: the store saves to one file, so a save makes no new name.
    private static (string Path, string Temporary) lastTemporary = ("", TemporarySuffix);

    public static string TemporaryPath(string path)
    {
        var last = lastTemporary;
        if (string.Equals(last.Path, path, StringComparison.Ordinal))
            return last.Temporary;
        var temporary = path + TemporarySuffix;
        lastTemporary = (path, temporary);
        return temporary;
    }

    /// <exception cref="IOException">The file could not be written; the old file is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temporary = TemporaryPath(path);
        try
        {
            // One write and one flush of the file's data; no stream buffer in between.
            using var handle = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
            RandomAccess.Write(handle, content, fileOffset: 0);
            RandomAccess.FlushToDisk(handle);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
        AfterTemporaryFlushed?.Invoke(temporary);
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Removes the temporary file a crash during <see cref="Write"/> may have left behind.</summary>
    public static void DeleteLeftover(string path) => TryDelete(TemporaryPath(path));

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Best effort: a stale temporary file is never read, only overwritten by the next save.
        }
    }
}
