/*
 * Checks the packed asset file by a round trip: Pack builds the bytes in memory and LoadFromMemory
 * reads them back. Sample supplies a good file with one picture and one text, which the damage
 * theory then spoils in one way per case. A file that is not whole must give null instead of a
 * bundle or an exception.
 */
using System.Text;
using Marksman.Engine.Assets;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.Tests.Assets;

[Collection("Engine static state")]
public sealed class AssetBundleTests : EngineFixture
{
    private const string TwoByTwoPng = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAE0lEQVR4nGP4z8DwHwyBNAg0AABJSQl4KKDbdwAAAABJRU5ErkJggg==";

    /// <summary>
    /// Order matters: the first entry becomes the main asset, which the tests expect to be the
    /// picture.
    /// </summary>
    private static byte[] Sample() => AssetBundle.Pack(
    [
        ("board", PackedAssetKind.Picture, Convert.FromBase64String(TwoByTwoPng)),
        ("notes", PackedAssetKind.Text, Encoding.UTF8.GetBytes("{\"a\":1}")),
    ]);

    [Fact]
    public void A_packed_file_gives_back_its_assets_by_name_with_the_first_as_its_main_asset()
    {
        var bundle = AssetBundle.LoadFromMemory(Sample())!;

        var board = Assert.IsType<Texture2D>(bundle.mainAsset);
        Assert.Equal((2, 2, "board"), (board.width, board.height, board.name));
        Assert.Equal("{\"a\":1}", Assert.IsType<TextAsset>(bundle.LoadAsset("notes")).text);
        Assert.Null(bundle.LoadAsset("missing"));
        Assert.StartsWith(AssetBundle.Signature, Encoding.ASCII.GetString(Sample()), StringComparison.Ordinal);
    }

    [Fact]
    public void Unloading_the_file_keeps_the_assets_already_taken()
    {
        var bundle = AssetBundle.LoadFromMemory(Sample())!;
        var main = bundle.mainAsset!;

        // With false, assets already handed out survive, while the bundle itself stops answering
        // lookups.
        bundle.Unload(false);

        Assert.True(bundle.isUnloaded);
        Assert.Null(bundle.LoadAsset("notes"));
        Assert.True(main != null);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter. A new value needs both an
    /// InlineData row and a case in the switch; without the case the bytes stay intact and the null
    /// check fails.
    /// </summary>
    public enum Damage
    {
        Empty,
        OtherSignature,
        UnknownVersion,
        CutShort,
        TrailingBytes,
        HugeLength,
        NegativeCount,
        PictureThatDoesNotDecode,
        UnknownKind,
    }

    [Theory]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.OtherSignature)]
    [InlineData(Damage.UnknownVersion)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.TrailingBytes)]
    [InlineData(Damage.HugeLength)]
    [InlineData(Damage.NegativeCount)]
    [InlineData(Damage.PictureThatDoesNotDecode)]
    [InlineData(Damage.UnknownKind)]
    public void Bytes_that_are_not_a_whole_packed_file_give_nothing_and_never_throw(Damage damage)
    {
        // The edits below rely on fixed offsets in the packed layout: the version at byte 5, the
        // entry count at bytes 6 to 9 and a length at bytes 11 to 14. They must move if the layout
        // does.
        var bytes = Sample();
        switch (damage)
        {
            case Damage.Empty:
                bytes = [];
                break;
            case Damage.OtherSignature:
                bytes[0] = (byte)'X';
                break;
            case Damage.UnknownVersion:
                bytes[5] = 9;
                break;
            case Damage.CutShort:
                bytes = bytes[..^3];
                break;
            case Damage.TrailingBytes:
                bytes = [.. bytes, 0];
                // One spare byte is enough to refuse the file, so the entries must account for its
                // whole length.
                break;
            case Damage.HugeLength:
                BitConverter.GetBytes(int.MaxValue).CopyTo(bytes, 11);
                break;
            case Damage.NegativeCount:
                BitConverter.GetBytes(-1).CopyTo(bytes, 6);
                break;
            case Damage.PictureThatDoesNotDecode:
                // The container is well formed here, so the refusal has to come from decoding the
                // picture.
                bytes = AssetBundle.Pack([("board", PackedAssetKind.Picture, [1, 2, 3])]);
                break;
            case Damage.UnknownKind:
                // Pack writes the kind without refusing it, which leaves the check to the loader.
                bytes = AssetBundle.Pack([("board", (PackedAssetKind)7, [1, 2, 3])]);
                break;
        }

        Assert.Null(AssetBundle.LoadFromMemory(bytes));
    }
}
