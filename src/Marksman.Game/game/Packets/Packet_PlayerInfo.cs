namespace Marksman.Game.InGame.Packets;

/// <summary>The sender's equipped rifle, sight, bullet and gear.</summary>
public sealed class Packet_PlayerInfo : JsonPacketBase
{
    public int rifleIndex;
    public int scopeIndex;
    public int bulletIndex;
    public int armIndex;

    public Packet_PlayerInfo()
        : base(PacketHeader.SendPlayerInfo)
    {
    }
}
