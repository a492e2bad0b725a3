using System;
using System.IO;
using System.Text;
using Marksman.Engine.Runtime;

namespace Marksman.Game.Core.Util;

public static partial class ZelkUtil
{
    private const int CopyBufferSize = 2000;

    /// <summary>
    /// A file in the documents folder, which on a desktop is the data folder. An absolute
    /// <paramref name="filename"/> replaces the folder.
    /// </summary>
    public static string pathForDocumentsFile(string filename)
    {
        var folder = Application.persistentDataPath;
        if (string.IsNullOrEmpty(folder))
            throw new InvalidOperationException("The data folder is not set yet.");
        return Path.Combine(folder, filename);
    }

    /// <summary>Writes the bytes, creating the folder; the old file is replaced only once the new one is complete.</summary>
    public static void WriteFile(byte[] inData, string filename) => WriteAtomically(pathForDocumentsFile(filename), inData);

    /// <summary>Writes the text and a line end as UTF-8 with a byte-order mark.</summary>
    public static void WriteFile(string inStr, string filename)
    {
        var encoding = new UTF8Encoding(true);
        WriteAtomically(pathForDocumentsFile(filename), [.. encoding.GetPreamble(), .. encoding.GetBytes(inStr + Environment.NewLine)]);
    }

    /// <summary>The file's bytes, or nothing when there is no such file.</summary>
    public static void ReadFile(string filename, out byte[]? outData)
    {
        outData = null;
        var path = pathForDocumentsFile(filename);
        if (!File.Exists(path))
            return;
        using var input = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var output = new MemoryStream();
        CopyStream(input, output);
        outData = output.ToArray();
    }

    /// <summary>The file's whole text, or nothing when there is no such file.</summary>
    public static void ReadFile(string filename, out string? outStr)
    {
        var path = pathForDocumentsFile(filename);
        outStr = File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
    }

    public static void CopyStream(Stream input, Stream output)
    {
        var buffer = new byte[CopyBufferSize];
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
            output.Write(buffer, 0, read);
        output.Flush();
    }

    /// <summary>−1 when the file is missing; else its length, cut to its low 32 bits.</summary>
    public static int GetFileSize(string filePath) =>
        File.Exists(filePath) ? unchecked((int)new FileInfo(filePath).Length) : -1;

    /// <summary>The MD5 of the file's bytes as 32 upper-case hex digits, or nothing when the file is missing.</summary>
    public static string? CrateMD5FromFile(string filePath) =>
        File.Exists(filePath) ? Md5Hex.Upper(File.ReadAllBytes(filePath)) : null;

    private static void WriteAtomically(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }
}
