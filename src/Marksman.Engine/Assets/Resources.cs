using System.Threading.Tasks;
using Marksman.Engine.Audio;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Assets;

/// <summary>
/// Assets by path under assets/Resources, without the file extension: text, textures, audio clips
/// and registered prefabs. A missing path yields null. Loaded assets are cached until unloaded.
/// </summary>
public static class Resources
{
    private static readonly string[] TextExtensions = [".json", ".txt", ".bytes", ".csv", ".xml", ".html"];
    private static readonly string[] TextureExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] AudioExtensions = [".ogg", ".wav"];

    private static readonly Dictionary<(string Path, Type Type), Objects.Object> Cache = new();
    private static string? rootOverride;

    /// <summary>Rises whenever the cache is emptied, so a background decode begun before does not refill it.</summary>
    private static int cacheGeneration;

    /// <summary>The resource root: "assets/Resources" beside the program (never the working folder).</summary>
    public static string RootPath
    {
        get => rootOverride ?? Path.Combine(AppContext.BaseDirectory, "assets", "Resources");
        internal set
        {
            // Assets cached from the old root must not answer for the new one.
            rootOverride = value;
            ClearCache();
        }
    }

    public static T? Load<T>(string path) where T : Objects.Object => Load(path, typeof(T)) as T;

    public static Objects.Object? Load(string path, Type type)
    {
        if (!IsSafe(path))
            return null;
        var key = (path, type);
        if (Cache.TryGetValue(key, out var cached) && cached.IsAlive)
            return cached;
        var loaded = LoadUncached(path, type);
        if (loaded is not null && loaded is not GameObject)
            Cache[key] = loaded;
        return loaded;
    }

    /// <summary>
    /// Several sound clips at once, as <see cref="Load{T}(string)"/> would give them one by one:
    /// the files are decoded side by side on worker threads (long music tracks take most of a
    /// start-up), then cached here in order. A missing or unreadable file gives null (and an error line).
    /// </summary>
    public static AudioClip?[] LoadClips(IReadOnlyList<string> paths) => LoadClipsInBackground(paths).Finish();

    /// <summary>
    /// Starts decoding several sound clips on worker threads and returns at once; the main thread
    /// takes them with <see cref="ClipLoad.Finish"/> once <see cref="ClipLoad.isDone"/> (or waits there).
    /// Clips already cached are given as they are.
    /// </summary>
    public static ClipLoad LoadClipsInBackground(IReadOnlyList<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        var asked = paths.ToArray();
        var known = new AudioClip?[asked.Length];
        var files = new string?[asked.Length];
        for (var i = 0; i < asked.Length; i++)
        {
            if (!IsSafe(asked[i]))
                continue;
            if (Cache.TryGetValue((asked[i], typeof(AudioClip)), out var cached) && cached.IsAlive)
            {
                known[i] = (AudioClip)cached;
                continue;
            }
            AssetLoads.Report($"read \"{asked[i]}\" (AudioClip)");
            files[i] = FindFile(asked[i], AudioExtensions);
        }
        var decoding = files.Any(f => f is not null)
            ? Task.Run(() => DecodeAll(known, files))
            : Task.FromResult(known.Select(clip => new DecodedClip(clip, null, null)).ToArray());
        return new ClipLoad(asked, decoding, cacheGeneration);
    }

    private static DecodedClip[] DecodeAll(AudioClip?[] known, string?[] files)
    {
        var results = new DecodedClip[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            if (files[i] is not { } file)
            {
                results[i] = new DecodedClip(known[i], null, null);
                return;
            }
            try
            {
                results[i] = new DecodedClip(DecodeFile(file), file, null);
            }
            catch (Exception exception) when (exception is InvalidDataException or IOException or ArgumentException or InvalidOperationException)
            {
                results[i] = new DecodedClip(null, file, exception);
            }
        });
        return results;
    }

    /// <summary>Keeps a clip decoded in the background, unless the cache was emptied since its decode began.</summary>
    internal static void StoreDecoded(string path, AudioClip clip, int generation)
    {
        if (generation == cacheGeneration)
            Cache[(path, typeof(AudioClip))] = clip;
    }

    /// <summary>Every asset of the type in a folder and its sub-folders, in name order.</summary>
    public static T[] LoadAll<T>(string folder) where T : Objects.Object =>
        PathsIn(folder).Select(Load<T>).OfType<T>().ToArray();

    /// <summary>The resource paths (without extensions) of the files in a folder and its sub-folders, in name order.</summary>
    public static string[] PathsIn(string folder)
    {
        if (!IsSafe(folder, allowEmpty: true))
            return [];
        var directory = Path.Combine(RootPath, folder);
        if (!Directory.Exists(directory))
            return [];
        return Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(RootPath, f).Replace('\\', '/'))
            .Select(f => f[..^Path.GetExtension(f).Length])
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    public static void UnloadAsset(Objects.Object? asset)
    {
        if (asset is null)
            return;
        foreach (var key in Cache.Where(pair => ReferenceEquals(pair.Value, asset)).Select(pair => pair.Key).ToArray())
            Cache.Remove(key);
    }

    public static AsyncOperation UnloadUnusedAssets()
    {
        ClearCache();
        var operation = new AsyncOperation();
        operation.Complete();
        return operation;
    }

    private static Objects.Object? LoadUncached(string path, Type type)
    {
        if (type.IsAssignableFrom(typeof(GameObject)) && Prefabs.Load(path) is { } prefab)
            return prefab;
        AssetLoads.Report($"read \"{path}\" ({type.Name})");
        if (type.IsAssignableFrom(typeof(Texture2D)) && FindFile(path, TextureExtensions) is { } picture)
            return LoadTexture(path, picture);
        if (type.IsAssignableFrom(typeof(AudioClip)) && FindFile(path, AudioExtensions) is { } sound)
            return LoadAudio(path, sound);
        if (type.IsAssignableFrom(typeof(TextAsset)) && FindFile(path, TextExtensions) is { } text)
            return new TextAsset(Path.GetFileNameWithoutExtension(text), File.ReadAllBytes(text));
        return null;
    }

    private static Texture2D? LoadTexture(string path, string file)
    {
        var texture = new Texture2D(1, 1) { name = Path.GetFileNameWithoutExtension(file) };
        if (texture.LoadImage(File.ReadAllBytes(file)))
            return texture;
        Log.Error($"Resource \"{path}\": {file} is not a readable picture.");
        return null;
    }

    private static AudioClip? LoadAudio(string path, string file)
    {
        try
        {
            return DecodeFile(file);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or ArgumentException or InvalidOperationException)
        {
            Log.Error($"Resource \"{path}\": {file} is not a readable sound ({exception.Message}).");
            return null;
        }
    }

    private static AudioClip DecodeFile(string file) =>
        AudioDecoder.Decode(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file), Path.GetExtension(file));

    /// <summary>The file for a resource path, trying each extension; names match without regard to case as a fallback.</summary>
    private static string? FindFile(string path, string[] extensions)
    {
        var full = Path.Combine(RootPath, path);
        foreach (var extension in extensions)
        {
            if (File.Exists(full + extension))
                return full + extension;
        }
        var parts = path.Split('/', '\\', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        var directory = RootPath;
        foreach (var part in parts[..^1])
        {
            directory = Directory.Exists(directory)
                ? Directory.EnumerateDirectories(directory).FirstOrDefault(d => string.Equals(Path.GetFileName(d), part, StringComparison.OrdinalIgnoreCase))
                : null;
            if (directory is null)
                return null;
        }
        if (!Directory.Exists(directory))
            return null;
        foreach (var extension in extensions)
        {
            var wanted = parts[^1] + extension;
            var match = Directory.EnumerateFiles(directory)
                .FirstOrDefault(f => string.Equals(Path.GetFileName(f), wanted, StringComparison.OrdinalIgnoreCase));
            if (match is not null)
                return match;
        }
        return null;
    }

    /// <summary>Resource paths come from game data: refuse anything that could leave the resource root.</summary>
    private static bool IsSafe(string? path, bool allowEmpty = false)
    {
        if (string.IsNullOrEmpty(path))
            return allowEmpty;
        if (Path.IsPathRooted(path) || HasDotSegment(path) || path.Contains('\0', StringComparison.Ordinal))
        {
            Log.Warning($"Resource path \"{path}\" was refused: it must stay inside the resource folder.");
            return false;
        }
        return true;
    }

    /// <summary>Whether a segment between separators is "." or ".."; read in place, as every load asks it.</summary>
    private static bool HasDotSegment(string path)
    {
        var start = 0;
        for (var i = 0; i <= path.Length; i++)
        {
            if (i < path.Length && path[i] != '/' && path[i] != '\\')
                continue;
            var length = i - start;
            if ((length == 1 || length == 2) && path.AsSpan(start, length).Trim('.').IsEmpty)
                return true;
            start = i + 1;
        }
        return false;
    }

    private static void ClearCache()
    {
        Cache.Clear();
        cacheGeneration++;
    }

    internal static void ResetForTests()
    {
        ClearCache();
        rootOverride = null;
    }
}
