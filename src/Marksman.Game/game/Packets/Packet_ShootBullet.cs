namespace Marksman.Game.InGame.Packets;

/// <summary>The rotation of a shot and the point it landed on, each part as invariant float text.</summary>
public sealed class Packet_ShootBullet : JsonPacketBase
{
    public string rotX = string.Empty;
    public string rotY = string.Empty;
    public string rotZ = string.Empty;
    public string hitX = string.Empty;
    public string hitY = string.Empty;
    public string hitZ = string.Empty;

    public Packet_ShootBullet()
        : base(PacketHeader.ShootBullet)
    {
    }
}
