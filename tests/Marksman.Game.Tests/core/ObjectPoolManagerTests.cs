/*
 * Exercises ObjectPoolManager.GetResource against the game's own resources and against packed
 * files placed in a temporary data folder. The constructor points Application.persistentDataPath
 * at that folder, Place writes files into it, and Packed and Ciphered build their bytes. Tests
 * then read the loaded text back through TextOf and compare captured error lines with the outcome.
 * The pool and the data path are static, so what one load keeps is visible to the next until
 * Release is called.
 */
using System.IO;
using System.Security.Cryptography;
using System.Text;
using Marksman.Engine.Assets;
using Marksman.Engine.Logging;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Tests.Core;

/// <summary>
/// The tests change static state, and xUnit runs the tests of one collection one after another, so
/// they can't disturb each other.
/// </summary>
[Collection("Game static state")]
public sealed class ObjectPoolManagerTests : CoreTestState
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each test a folder of its own.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marksman-packed-" + Guid.NewGuid().ToString("N"));

    public ObjectPoolManagerTests()
    {
        Directory.CreateDirectory(folder);
        Application.persistentDataPath = folder;
    }

    protected override void Cleanup() => Directory.Delete(folder, recursive: true);

    private static byte[] Packed(string text) => AssetBundle.Pack([("main", PackedAssetKind.Text, Encoding.UTF8.GetBytes(text))]);

    /// <summary>
    /// A relative path may name folders that don't exist yet, so they are created first. An
    /// existing file is overwritten, which the reload test relies on.
    /// </summary>
    private void Place(string relative, byte[] bytes)
    {
        var path = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Uses the game's own provider, so key and settings match those GetResource deciphers with.
    /// InitializeCryptoProvider must run first, because CryptoProvider is nullable and is
    /// dereferenced here.
    /// </summary>
    private static byte[] Ciphered(byte[] plain)
    {
        ZelkUtil.InitializeCryptoProvider();
        using var encryptor = ZelkUtil.CryptoProvider!.CreateEncryptor();
        return encryptor.TransformFinalBlock(plain, 0, plain.Length);
    }

    private static string? TextOf(Marksman.Engine.Objects.Object? loaded) => (loaded as TextAsset)?.text;

    [Fact]
    public void A_path_the_games_resources_hold_is_loaded_from_them_without_touching_the_data_folder()
    {
        // With the folder gone, a load that succeeds can't have come from it, and a load that
        // wrote there would bring it back.
        Directory.Delete(folder, recursive: true);

        var loaded = ObjectPoolManager.GetResource("Data", "gameInfo", FileType.txt);

        Assert.StartsWith("Dravmoor", TextOf(loaded), StringComparison.Ordinal);
        Assert.False(Directory.Exists(folder));
        // Cleanup deletes the folder, and Directory.Delete throws when it is missing.
        Directory.CreateDirectory(folder);
    }

    [Theory]
    // A ciphered folder: ciphered files are deciphered, files that begin with the signature are taken as they are.
    [InlineData("Patch", true, "deciphered")]
    [InlineData("Patch", false, "plain")]
    // A "/Prefabs" folder is read plainly: a ciphered file there is no packed file.
    [InlineData("Patch/Prefabs", false, "plain")]
    [InlineData("Patch/Prefabs", true, null)]
    public void A_downloaded_packed_file_is_deciphered_only_in_a_ciphered_folder(string path, bool ciphered, string? text)
    {
        // A null text marks the case where loading must fail, so the file still needs some content
        // to pack.
        var content = text ?? "never read";
        Place(path + "/item", ciphered ? Ciphered(Packed(content)) : Packed(content));
        using var log = Log.Capture();

        var loaded = ObjectPoolManager.GetResource(path, "item", FileType.prefab);

        Assert.Equal(text, TextOf(loaded));
        // Checked both ways: the error line must appear when nothing loads and must be absent when
        // the text loads.
        Assert.Equal(text is null, log.Errors.Any(e => e.Message == "Not found resource. : " + path + "/item"));
    }

    [Theory]
    [InlineData("Patch")]
    [InlineData("Patch/Graphics")]
    public void A_missing_file_is_reported_and_gives_nothing_in_any_folder(string path)
    {
        using var log = Log.Capture();

        var loaded = ObjectPoolManager.GetResource(path, "absent", FileType.prefab);

        Assert.Null(loaded);
        Assert.Contains(log.Errors, e => e.Message == "Load fail assetbundle-file. : " + path + "/absent");
    }

    [Fact]
    public void A_file_that_does_not_decipher_is_reported_and_gives_nothing()
    {
        Place("Patch/bad", [1, 2, 3, 4, 5, 6, 7, 9, 10]);
        using var log = Log.Capture();

        Assert.Null(ObjectPoolManager.GetResource("Patch", "bad", FileType.prefab));
        Assert.Contains(log.Errors, e => e.Message.StartsWith("Error DecryptFile] ", StringComparison.Ordinal));
        // One bad file gives two error lines: the decipher failure, then the load failure that
        // follows from it.
        Assert.Contains(log.Errors, e => e.Message == "Load fail assetbundle-file. : Patch/bad");
    }

    [Fact]
    public void A_failed_load_is_tried_again_and_a_loaded_object_is_kept_until_release()
    {
        // The file doesn't exist yet. If this failure were remembered, the load after Place would
        // also give null.
        Assert.Null(ObjectPoolManager.GetResource("Patch", "later", FileType.prefab));
        Place("Patch/later", Packed("first"));

        var first = ObjectPoolManager.GetResource("Patch", "later", FileType.prefab);
        // Changing the file behind the pool shows where the next object comes from: the kept one
        // still says "first", and "second" appears only after Release.
        Place("Patch/later", Packed("second"));
        var again = ObjectPoolManager.GetResource("Patch", "later", FileType.prefab);
        ObjectPoolManager.Release();
        var reloaded = ObjectPoolManager.GetResource("Patch", "later", FileType.prefab);

        Assert.Equal("first", TextOf(first));
        Assert.Same(first, again);
        Assert.Equal("second", TextOf(reloaded));
    }

    /// <summary>
    /// Both files are called "item", so a pool keyed by name alone would hand out "one" for the
    /// second folder too.
    /// </summary>
    [Fact]
    public void Files_of_the_same_name_in_two_folders_are_two_objects()
    {
        Place("One/item", Packed("one"));
        Place("Two/item", Packed("two"));

        Assert.Equal("one", TextOf(ObjectPoolManager.GetResource("One", "item", FileType.prefab)));
        Assert.Equal("two", TextOf(ObjectPoolManager.GetResource("Two", "item", FileType.prefab)));
    }
}
