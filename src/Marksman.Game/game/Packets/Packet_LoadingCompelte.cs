namespace Marksman.Game.InGame.Packets;

/// <summary>The sender has loaded the match scene.</summary>
public sealed class Packet_LoadingCompelte : JsonPacketBase
{
    public Packet_LoadingCompelte()
        : base(PacketHeader.LoadingComplete)
    {
    }
}
