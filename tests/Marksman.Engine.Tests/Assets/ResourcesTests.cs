/*
 * Tests loading by path from a resource folder on disk, and prefabs that are registered in code.
 * The constructor writes a small tree of text, picture and sound files to a temporary folder and
 * points the static Resources.RootPath at it; disposal removes the folder again. The tests then
 * load by extensionless path and check decoding, caching, refused paths and error logging. Prefab
 * tests register builders with Prefabs and fetch the results through the same Resources.Load call.
 */
using System.IO;
using System.Buffers.Binary;
using Marksman.Engine.Assets;
using Marksman.Engine.Audio;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.Tests.Assets;

[Collection("Engine static state")]
public sealed class ResourcesTests : EngineFixture, IDisposable
{
    // 2x2 RGBA: top row red, green; bottom row blue, half-transparent white.
    private const string TwoByTwoPng = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAE0lEQVR4nGP4z8DwHwyBNAg0AABJSQl4KKDbdwAAAABJRU5ErkJggg==";

    /// <summary>
    /// xUnit creates a new instance for each test case, so the GUID gives each case a folder of its
    /// own.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "marksman-resources-" + Guid.NewGuid().ToString("N"));

    public ResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        Directory.CreateDirectory(Path.Combine(root, "Graphics"));
        Directory.CreateDirectory(Path.Combine(root, "Sound"));
        // WriteAllText writes UTF-8 without a byte order mark, so the mark is put into the string
        // explicitly for the loader to strip.
        File.WriteAllText(Path.Combine(root, "Data", "table.json"), "\uFEFF{\"a\":1}");
        File.WriteAllBytes(Path.Combine(root, "Graphics", "Board.png"), Convert.FromBase64String(TwoByTwoPng));
        File.WriteAllBytes(Path.Combine(root, "Graphics", "broken.png"), [1, 2, 3, 4]);
        // Four samples over two channels make two frames. The values cover zero, half scale and
        // both 16-bit extremes.
        File.WriteAllBytes(Path.Combine(root, "Sound", "click.wav"), Wav16(new short[] { 0, 16384, -32768, 32767 }, channels: 2, rate: 22050));
        Resources.RootPath = root;
    }

    /// <summary>
    /// The test runner disposes through the interface and so reaches this method. The plain
    /// Dispose() call inside is the inherited one, not a recursion, and it runs before the folder
    /// is deleted.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Builds a 16-bit PCM file: a 44-byte header followed by little-endian samples, already
    /// interleaved by the caller. Four samples give 52 bytes in all, a RIFF size of 44 and a data
    /// size of 8.
    /// </summary>
    private static byte[] Wav16(short[] samples, int channels, int rate)
    {
        var data = new byte[44 + (samples.Length * 2)];
        "RIFF"u8.CopyTo(data);
        // The RIFF size leaves out the tag and the size field itself, which take 8 bytes.
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(4), data.Length - 8);
        "WAVEfmt "u8.CopyTo(data.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(24), rate);
        // Bytes per second, at two bytes a sample: 22050 × 2 channels × 2 = 88200. The next field
        // is the size of one frame, 4 bytes for stereo.
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(28), rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(32), (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(34), 16);
        "data"u8.CopyTo(data.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(40), samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(44 + (i * 2)), samples[i]);
        return data;
    }

    [Fact]
    public void Text_loads_without_extension_or_byte_order_mark_and_is_cached()
    {
        var text = Resources.Load<TextAsset>("Data/table");
        Assert.NotNull(text);
        Assert.Equal("{\"a\":1}", text!.text);
        Assert.Same(text, Resources.Load<TextAsset>("Data/table"));
        // Unloading drops the cached entry, so the next load must build a new object.
        Resources.UnloadAsset(text);
        Assert.NotSame(text, Resources.Load<TextAsset>("Data/table"));
    }

    [Fact]
    public void A_new_resource_root_does_not_answer_with_assets_cached_from_the_old_one()
    {
        // This load fills the cache for the path, so the second load would return the old text if
        // changing the root left that entry in use.
        Assert.Equal("{\"a\":1}", Resources.Load<TextAsset>("Data/table")!.text);
        // Placed under the first root so that disposal removes it as well.
        var other = Path.Combine(root, "other");
        Directory.CreateDirectory(Path.Combine(other, "Data"));
        File.WriteAllText(Path.Combine(other, "Data", "table.json"), "{\"b\":2}");
        Resources.RootPath = other;
        Assert.Equal("{\"b\":2}", Resources.Load<TextAsset>("Data/table")!.text);
    }

    [Fact]
    public void Textures_decode_with_a_bottom_left_origin()
    {
        var texture = Resources.Load<Texture2D>("Graphics/Board");
        Assert.NotNull(texture);
        Assert.Equal((2, 2), (texture!.width, texture.height));
        // Row 0 is the bottom of the picture, so (0, 0) is the blue pixel and (0, 1) the red one
        // above it.
        Assert.Equal(new Color32(0, 0, 255, 255), texture.GetPixel32(0, 0));
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel32(0, 1));
        Assert.Equal(128, texture.GetPixel32(1, 0).a);
        // Lookup ignores case, whatever the file system does.
        Assert.NotNull(Resources.Load<Texture2D>("graphics/board"));
    }

    [Fact]
    public void Wav_clips_decode_to_interleaved_floats()
    {
        var clip = Resources.Load<AudioClip>("Sound/click");
        Assert.NotNull(clip);
        Assert.Equal(2, clip!.channels);
        Assert.Equal(22050, clip.frequency);
        // Counts frames per channel, not single values: four values over two channels give 2.
        Assert.Equal(2, clip.samples);
        var buffer = new float[4];
        Assert.True(clip.GetData(buffer, 0));
        // Each value is divided by 32768, so 16384 becomes 0.5 and -32768 becomes -1, while 32767
        // stays just below 1.
        Assert.Equal(new[] { 0f, 0.5f, -1f, 32767f / 32768f }, buffer);
    }

    [Fact]
    public void Clips_loaded_together_match_their_single_loads_and_a_bad_one_is_null_with_an_error()
    {
        File.WriteAllBytes(Path.Combine(root, "Sound", "tone.wav"), Wav16(new short[] { 8192, -8192 }, channels: 1, rate: 11025));
        File.WriteAllBytes(Path.Combine(root, "Sound", "broken.wav"), [1, 2, 3, 4]);
        var single = Resources.Load<AudioClip>("Sound/click");
        using var capture = Log.Capture();

        // Results keep the order of the paths, and a failed path leaves null in its own slot
        // without stopping the others.
        var clips = Resources.LoadClips(["Sound/click", "Sound/tone", "Sound/broken", "Sound/missing", "../outside"]);

        // The batch shares the cache with single loads in both directions: click was cached before
        // it, and tone is found in the cache after it.
        Assert.Same(single, clips[0]);
        Assert.Equal((1, 11025, 2), (clips[1]!.channels, clips[1]!.frequency, clips[1]!.samples));
        Assert.Same(clips[1], Resources.Load<AudioClip>("Sound/tone"));
        Assert.Equal([false, false, true, true, true], clips.Select(c => c is null));
        Assert.Single(capture.Errors, e => e.Message.Contains("Sound/broken", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only a whole path segment of dots can lead out of a folder; dots that are part of a longer
    /// name must not be refused.
    /// </summary>
    [Theory]
    [InlineData("..table")]
    [InlineData("table..v2")]
    [InlineData("...")]
    public void Names_with_dots_inside_the_folder_load(string name)
    {
        File.WriteAllText(Path.Combine(root, "Data", name + ".json"), "{}");

        Assert.NotNull(Resources.Load<TextAsset>("Data/" + name));
    }

    [Theory]
    [InlineData("Data/missing")]
    [InlineData("../outside")]
    [InlineData("Data/../../etc/passwd")]
    [InlineData("Data\\..\\..\\etc\\passwd")]
    [InlineData("Data/..")]
    [InlineData("./Data/missing")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Missing_or_escaping_paths_yield_null(string path)
    {
        Assert.Null(Resources.Load<TextAsset>(path));
        // Asking for the base type must not open a way round the path checks.
        Assert.Null(Resources.Load<EngineObject>(path));
    }

    [Fact]
    public void An_unreadable_picture_is_an_error_and_null()
    {
        using var capture = Log.Capture();
        Assert.Null(Resources.Load<Texture2D>("Graphics/broken"));
        Assert.Single(capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Graphics/broken", StringComparison.Ordinal));
    }

    private sealed class Spinner : MonoBehaviour
    {
        /// <summary>
        /// Static, so it counts Awake calls over all instances and has to be reset before use.
        /// </summary>
        public static int Awakes { get; set; }

        public float Speed;

        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void Prefabs_build_once_hidden_and_asleep_and_instantiate_awake_copies()
    {
        Spinner.Awakes = 0;
        var builds = 0;
        // The builder runs on the first load, not at registration, and its result is kept, so the
        // second load leaves the count at 1.
        Prefabs.Register("Prefabs/Spinner", () =>
        {
            builds++;
            var go = new GameObject("Spinner");
            go.AddComponent<Spinner>().Speed = 3f;
            var child = new GameObject("Blade");
            child.transform.SetParent(go.transform);
            return go;
        });

        var prefab = Resources.Load<GameObject>("Prefabs/Spinner");
        Assert.NotNull(prefab);
        Assert.Same(prefab, Resources.Load<GameObject>("Prefabs/Spinner"));
        Assert.Equal(1, builds);
        Assert.Equal(0, Spinner.Awakes);
        Assert.False(prefab!.activeInHierarchy);
        // Neither the prefab nor its child may turn up in a scene search, although both were made
        // as ordinary objects.
        Assert.Null(GameObject.Find("Spinner"));
        Assert.Null(GameObject.Find("Blade"));

        // Only the copy wakes, which takes the count from 0 to 1. It keeps the field value and the
        // child, and gets "(Clone)" added to its name.
        var copy = EngineObject.Instantiate(prefab, new Vector3(1, 2, 3), Quaternion.identity);
        Assert.Equal(1, Spinner.Awakes);
        Assert.True(copy.activeInHierarchy);
        Assert.Equal(3f, copy.GetComponent<Spinner>()!.Speed);
        Assert.NotNull(copy.transform.Find("Blade"));
        Assert.Same(copy, GameObject.Find("Spinner(Clone)"));
        Assert.Null(copy.transform.parent);
    }

    /// <summary>
    /// A folder whose names come from a table filled after the folder was registered ("late"), with
    /// one path of it also registered on its own ("own").
    /// </summary>
    [Theory]
    [InlineData("Prefabs/Set/late", "late")]
    [InlineData("prefabs/SET/Late", "late")] // paths ignore case, as single registrations do
    [InlineData("\\Prefabs\\Set\\late\\", "late")]
    [InlineData("Prefabs/Set/own", "registered on its own")]
    [InlineData("Prefabs/Set/unknown", null)]
    [InlineData("Prefabs/Set/Inner/late", null)] // only names directly under the folder
    [InlineData("Prefabs/late", null)]
    [InlineData("Prefabs/Set", null)]
    public void A_folder_resolves_its_names_when_they_are_asked_for(string path, string? expected)
    {
        var table = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // The callback is asked at lookup time and returns a builder, or null when the folder has
        // no such name.
        Prefabs.RegisterFolder("Prefabs/Set/", name => table.TryGetValue(name, out var made) ? () => new GameObject(made) : null);
        Prefabs.Register("Prefabs/Set/own", () => new GameObject("registered on its own"));
        // Filled after registration to show that names are not read in advance. "own" is entered
        // here too, so the test proves that the single registration wins over the folder.
        table["late"] = "late";
        table["own"] = "from the folder";

        // IsRegistered must agree with what Load then delivers, including for paths that give
        // nothing.
        Assert.Equal(expected is not null, Prefabs.IsRegistered(path));
        Assert.Equal(expected, Resources.Load<GameObject>(path)?.name);
    }
}
