/*
 * Carries four equipment indices; PacketReader fills them only with keys present in the
 * GameDataBase tables.
 */
namespace Marksman.Game.InGame.Packets;

/// <summary>The sender's equipment after a change.</summary>
public sealed class Packet_ChangeWeapon : JsonPacketBase
{
    public int rifleIndex;
    public int scopeIndex;
    public int bulletIndex;
    public int armIndex;

    public Packet_ChangeWeapon()
        : base(PacketHeader.ChangeWeapon)
    {
    }
}
