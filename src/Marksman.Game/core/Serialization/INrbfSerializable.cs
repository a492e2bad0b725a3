namespace Marksman.Game.Core.Serialization;

/// <summary>A record the game stores: it lists its members, in their stored order, for the serialiser.</summary>
public interface INrbfSerializable
{
    NrbfClassBuilder ToNrbf();
}
