namespace Marksman.Game.InGame.Packets;

/// <summary>The sender's turn time ran out.</summary>
public sealed class Packet_TurnTimeOut : JsonPacketBase
{
    public Packet_TurnTimeOut()
        : base(PacketHeader.TurnTimeOut)
    {
    }
}
