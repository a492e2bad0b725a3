namespace Marksman.Game.InGame.Packets;

/// <summary>The wind of the turn that starts, each part as invariant float text.</summary>
public sealed class Packet_StartWait : JsonPacketBase
{
    public string windX = string.Empty;
    public string windY = string.Empty;
    public string windZ = string.Empty;

    public Packet_StartWait()
        : base(PacketHeader.StartWait)
    {
    }
}
