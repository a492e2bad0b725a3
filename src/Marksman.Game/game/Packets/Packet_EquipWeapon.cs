namespace Marksman.Game.InGame.Packets;

/// <summary>The sender raises the rifle.</summary>
public sealed class Packet_EquipWeapon : JsonPacketBase
{
    public Packet_EquipWeapon()
        : base(PacketHeader.EquipWeapon)
    {
    }
}
