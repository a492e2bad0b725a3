namespace Marksman.Game.Core.Serialization;

/// <summary>
/// A record the game reads back. Only such types can be read: the stored class name must equal
/// <see cref="NrbfClassName"/>, and the type builds itself from checked members.
/// </summary>
public interface INrbfDeserializable<TSelf> : INrbfSerializable
    where TSelf : INrbfDeserializable<TSelf>
{
    static abstract string NrbfClassName { get; }

    static abstract TSelf FromNrbf(NrbfClassReader record);
}
