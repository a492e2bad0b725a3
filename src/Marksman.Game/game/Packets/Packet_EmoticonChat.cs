namespace Marksman.Game.InGame.Packets;

/// <summary>The emoticon the sender chose.</summary>
public sealed class Packet_EmoticonChat : JsonPacketBase
{
    public int emoticonIndex;

    public Packet_EmoticonChat()
        : base(PacketHeader.EmoticonChat)
    {
    }
}
