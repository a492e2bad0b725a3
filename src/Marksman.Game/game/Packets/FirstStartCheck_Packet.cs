namespace Marksman.Game.InGame.Packets;

/// <summary>The number drawn to decide who starts, and the sender's two-letter country code.</summary>
public sealed class FirstStartCheck_Packet : JsonPacketBase
{
    public int checkNo;
    public string countryCode = string.Empty;

    public FirstStartCheck_Packet()
        : base(PacketHeader.FirstStartCheckNo)
    {
    }
}
