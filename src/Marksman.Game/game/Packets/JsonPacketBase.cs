namespace Marksman.Game.InGame.Packets;

/// <summary>A match message; <see cref="header"/> is the name of its <see cref="PacketHeader"/> member and is written last.</summary>
public abstract class JsonPacketBase
{
    public string header;

    protected JsonPacketBase(PacketHeader kind) => header = kind.ToString();
}
