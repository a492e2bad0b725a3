/*
 * Checks the file side of ZelkUtil: reading and writing under the data folder, sizes and digests,
 * and the text and file ciphers. Each test works in a temporary folder of its own, and the
 * constructor points Application.persistentDataPath at a subfolder of it. Relative paths given to
 * ZelkUtil resolve against that property, while absolute ones bypass it. Cleanup restores the
 * property and removes the folder. The file cipher tests call InitializeCryptoProvider before they
 * use CryptoProvider.
 */
using System.IO;
using System.Security.Cryptography;
using System.Text;
using Marksman.Engine.Logging;
using Marksman.Engine.Runtime;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Tests.Core.Util;

[Collection("Game static state")]
public sealed class ZelkUtilFileTests : CoreTestState
{
    /// <summary>
    /// The GUID keeps runs that overlap on one machine out of each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marksman-tests-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the path before it is
    /// redirected.
    /// </summary>
    private readonly string savedDataPath = Application.persistentDataPath;

    public ZelkUtilFileTests()
    {
        Directory.CreateDirectory(folder);
        // The data folder is only named here, not created, so tests can tell whether ZelkUtil
        // creates it.
        Application.persistentDataPath = Path.Combine(folder, "data");
    }

    protected override void Cleanup()
    {
        // Restored before the delete, so the static property is right again even if removing the
        // folder throws.
        Application.persistentDataPath = savedDataPath;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Reading_a_missing_file_gives_nothing_and_creates_nothing()
    {
        ZelkUtil.ReadFile("attachments/none.png", out byte[]? bytes);
        ZelkUtil.ReadFile("none.txt", out string? text);

        Assert.Null(bytes);
        Assert.Null(text);
        // A read must not create the data folder as a side effect.
        Assert.False(Directory.Exists(Application.persistentDataPath));
    }

    [Fact]
    public void Bytes_written_under_the_data_folder_read_back_and_leave_no_temporary_file()
    {
        // The cast wraps at 256, so the 5000 bytes run through every byte value repeatedly.
        var data = Enumerable.Range(0, 5000).Select(i => (byte)i).ToArray();

        ZelkUtil.WriteFile(data, "attachments/pic.png");
        // Replaces the long file with one byte and then with the long data again, so the file is
        // overwritten both by shorter and by longer content.
        ZelkUtil.WriteFile(new byte[] { 1 }, "attachments/pic.png");
        ZelkUtil.WriteFile(data, "attachments/pic.png");
        ZelkUtil.ReadFile("attachments/pic.png", out byte[]? back);

        Assert.Equal(data, back);
        // An exact listing of the folder, so a temporary file left behind by any of the three
        // writes would fail the test.
        Assert.Equal(["pic.png"], Directory.GetFiles(Path.Combine(Application.persistentDataPath, "attachments")).Select(Path.GetFileName));
    }

    [Fact]
    public void An_absolute_path_replaces_the_data_folder_and_its_folder_is_created()
    {
        // Path.Combine drops its first part when the second is rooted, which is how an absolute
        // path escapes the data folder. Neither "elsewhere" nor "deep" exists yet.
        var path = Path.Combine(folder, "elsewhere", "deep", "file.bin");

        ZelkUtil.WriteFile(new byte[] { 7, 8 }, path);

        Assert.Equal(new byte[] { 7, 8 }, File.ReadAllBytes(path));
        Assert.Equal(2, ZelkUtil.GetFileSize(path));
        // −1 stands for a missing file, which keeps it apart from an empty one of size 0.
        Assert.Equal(-1, ZelkUtil.GetFileSize(path + ".missing"));
    }

    [Fact]
    public void Text_is_written_as_utf8_with_a_byte_order_mark_and_a_line_end()
    {
        ZelkUtil.WriteFile("héllo", "note.txt");

        var raw = File.ReadAllBytes(Path.Combine(Application.persistentDataPath, "note.txt"));
        // The first three bytes are the UTF-8 byte order mark; the text starts after them.
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, raw[..3]);
        Assert.Equal(Encoding.UTF8.GetBytes("héllo" + Environment.NewLine), raw[3..]);
        ZelkUtil.ReadFile("note.txt", out string? text);
        // Reading removes the mark but keeps the line end, so text does not come back exactly as
        // it was passed to WriteFile.
        Assert.Equal("héllo" + Environment.NewLine, text);
    }

    [Fact]
    public void The_file_digest_is_upper_case_hex_or_nothing()
    {
        var path = Path.Combine(folder, "abc.txt");
        File.WriteAllText(path, "abc");

        // The well-known MD5 of "abc", here in upper case, whereas Md5Hex gives lower case.
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", ZelkUtil.CrateMD5FromFile(path));
        Assert.Null(ZelkUtil.CrateMD5FromFile(path + ".missing"));
    }

    /// <summary>
    /// Keys of 32 and 16 characters are both accepted and give different results for the same text.
    /// Each expected value decodes to 16 bytes, one padded block for the five letters. Fixed values
    /// matter because a round trip alone would not notice a change of format.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef", "Q2mcXxAskNr1N5okj7m3hX==")]
    [InlineData("0123456789abcdef", "e+9LrOXmRLLPcEetIhTceH==")]
    public void The_text_cipher_takes_its_key_size_from_the_key(string key, string expected)
    {
        Assert.Equal(expected, ZelkUtil.Encrypt(key, "fedcba9876543210", "hello"));
        Assert.Equal("hello", ZelkUtil.Decrypt(key, "fedcba9876543210", expected));
    }

    [Fact]
    public void The_file_cipher_matches_des_with_the_padded_key_and_round_trips()
    {
        ZelkUtil.InitializeCryptoProvider();
        var cipher = ZelkUtil.CryptoProvider!;
        var plain = Path.Combine(folder, "plain.bin");
        var ciphered = Path.Combine(folder, "ciphered.bin");
        File.WriteAllText(plain, "packed asset bytes");

        ZelkUtil.EncryptFile(plain, ciphered, cipher);

        // The 18 plain bytes are padded to 24, three DES blocks of 8. Comparing with fixed bytes
        // pins the key and mode, so files ciphered earlier stay readable.
        Assert.Equal(Convert.FromHexString("c6a9538f71aecec1389af9e344b0576f42740d842e3786f1"), File.ReadAllBytes(ciphered));
        Assert.Equal(File.ReadAllBytes(plain), ZelkUtil.DecryptFile(ciphered, cipher));
    }

    [Fact]
    public void A_file_that_begins_with_the_packed_asset_signature_is_returned_unchanged()
    {
        ZelkUtil.InitializeCryptoProvider();
        var path = Path.Combine(folder, "asset.pak");
        // The file begins with the signature in plain form, so DecryptFile must hand the bytes
        // back without running them through the cipher.
        var bytes = Encoding.ASCII.GetBytes(UtilSettings.PackedAssetSignature + "\0\u0001rest");
        File.WriteAllBytes(path, bytes);

        Assert.Equal(bytes, ZelkUtil.DecryptFile(path, ZelkUtil.CryptoProvider!));
    }

    /// <summary>
    /// Null content means that no file is written. The second text is 26 bytes, not a multiple of
    /// the 8-byte DES block, so deciphering must fail. Two bytes are too few even to compare the
    /// signature.
    /// </summary>
    public static TheoryData<string, byte[]?, string> FileCipherFailures => new()
    {
        { "missing file", null, "Not found file." },
        { "bad cipher text", Encoding.ASCII.GetBytes("not a ciphered file at all"), "Error DecryptFile] " },
        { "too short for a signature", [1, 2], "Error LoadFile] " },
    };

    [Theory]
    [MemberData(nameof(FileCipherFailures))]
    public void A_file_that_cannot_be_deciphered_gives_nothing_with_an_error_line(string what, byte[]? content, string line)
    {
        ZelkUtil.InitializeCryptoProvider();
        var path = Path.Combine(folder, "broken.bin");
        if (content is not null)
            File.WriteAllBytes(path, content);
        using var log = Log.Capture();

        var result = ZelkUtil.DecryptFile(path, ZelkUtil.CryptoProvider!);

        Assert.True(result is null, what);
        // Just the start of the message is compared, as details may follow it. The failure shows
        // as null plus this line, not as an exception.
        Assert.Contains(log.Errors, e => e.Message.StartsWith(line, StringComparison.Ordinal));
    }

    [Fact]
    public void Ciphering_a_missing_file_logs_and_writes_nothing()
    {
        using var des = DES.Create();
        var target = Path.Combine(folder, "out.bin");
        using var log = Log.Capture();

        // The missing input must be noticed before the output is opened, or an empty target file
        // would be left behind.
        ZelkUtil.EncryptFile(Path.Combine(folder, "absent.bin"), target, des);

        Assert.False(File.Exists(target));
        Assert.Contains(log.Errors, e => e.Message.StartsWith("Not found file.", StringComparison.Ordinal));
    }
}
