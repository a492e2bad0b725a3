using System.Text;
using Marksman.Engine.Logging;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.Assets;

/// <summary>
/// A packed asset file: named texts and pictures in one block of bytes, the first of them its main
/// asset. The bytes begin with <see cref="Signature"/> and a format version, then the entry count
/// and each entry as its kind, its name and its data, every length a little-endian 32-bit count.
/// Unloading the file keeps the assets already taken from it.
/// </summary>
public sealed class AssetBundle
{
    /// <summary>The five letters every packed asset file begins with.</summary>
    public const string Signature = "MKPAK";

    public const byte FormatVersion = 1;

    /// <summary>No name, picture or text inside a file is larger than this.</summary>
    private const int MaxEntryBytes = 64 * 1024 * 1024;

    private readonly List<(string Name, Objects.Object Asset)> assets;

    private AssetBundle(List<(string Name, Objects.Object Asset)> assets) => this.assets = assets;

    /// <summary>The first asset of the file.</summary>
    public Objects.Object? mainAsset => assets.Count > 0 ? assets[0].Asset : null;

    public bool isUnloaded { get; private set; }

    /// <summary>Reads a packed asset file; null (and a warning) when the bytes are not one or are damaged.</summary>
    public static AssetBundle? LoadFromMemory(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
            if (bytes.Length < Signature.Length + 1 || Encoding.ASCII.GetString(bytes, 0, Signature.Length) != Signature)
                return Refuse("it does not begin with the packed-asset signature");
            reader.BaseStream.Position = Signature.Length;
            if (reader.ReadByte() != FormatVersion)
                return Refuse("its format version is unknown");
            var count = reader.ReadInt32();
            if (count is < 0 or > 10_000)
                return Refuse("its entry count is out of range");
            var assets = new List<(string, Objects.Object)>(count);
            for (var i = 0; i < count; i++)
            {
                var kind = (PackedAssetKind)reader.ReadByte();
                var name = Encoding.UTF8.GetString(Block(reader));
                var data = Block(reader);
                Objects.Object? asset = kind switch
                {
                    PackedAssetKind.Text => new TextAsset(name, data),
                    PackedAssetKind.Picture => Picture(name, data),
                    _ => null,
                };
                if (asset is null)
                    return Refuse("its entry \"" + name + "\" cannot be read");
                asset.name = name;
                assets.Add((name, asset));
            }
            if (reader.BaseStream.Position != bytes.Length)
                return Refuse("bytes follow its last entry");
            return new AssetBundle(assets);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or InvalidDataException)
        {
            return Refuse("it ends inside an entry");
        }
    }

    /// <summary>Writes a packed asset file of the given entries, the first one its main asset.</summary>
    public static byte[] Pack(IReadOnlyList<(string Name, PackedAssetKind Kind, byte[] Data)> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Encoding.ASCII.GetBytes(Signature));
            writer.Write(FormatVersion);
            writer.Write(entries.Count);
            foreach (var (name, kind, data) in entries)
            {
                writer.Write((byte)kind);
                var nameBytes = Encoding.UTF8.GetBytes(name);
                writer.Write(nameBytes.Length);
                writer.Write(nameBytes);
                writer.Write(data.Length);
                writer.Write(data);
            }
        }
        return stream.ToArray();
    }

    /// <summary>The asset of that name, or null when the file holds none or was unloaded.</summary>
    public Objects.Object? LoadAsset(string name) =>
        isUnloaded ? null : assets.FirstOrDefault(a => a.Name == name).Asset;

    /// <summary>Lets go of the file; the assets taken from it stay loaded (with <paramref name="unloadAllLoadedObjects"/> they are destroyed too).</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloadAllLoadedObjects)
        {
            foreach (var (_, asset) in assets)
                Objects.Object.DestroyImmediate(asset);
        }
        isUnloaded = true;
    }

    private static byte[] Block(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        if (length < 0 || length > MaxEntryBytes || length > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new InvalidDataException("an entry's length is out of range");
        return reader.ReadBytes(length);
    }

    private static Texture2D? Picture(string name, byte[] data)
    {
        var picture = new Texture2D(1, 1) { name = name };
        return picture.LoadImage(data) ? picture : null;
    }

    private static AssetBundle? Refuse(string why)
    {
        Log.Warning("Not a readable packed asset file: " + why + ".");
        return null;
    }
}
