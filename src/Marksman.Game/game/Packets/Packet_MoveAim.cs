namespace Marksman.Game.InGame.Packets;

/// <summary>The sender's aim rotation, each part as invariant float text.</summary>
public sealed class Packet_MoveAim : JsonPacketBase
{
    public string rotX = string.Empty;
    public string rotY = string.Empty;
    public string rotZ = string.Empty;

    public Packet_MoveAim()
        : base(PacketHeader.MoveAim)
    {
    }
}
