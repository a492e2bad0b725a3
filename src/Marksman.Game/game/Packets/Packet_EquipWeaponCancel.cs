namespace Marksman.Game.InGame.Packets;

/// <summary>The sender lowers the rifle without shooting.</summary>
public sealed class Packet_EquipWeaponCancel : JsonPacketBase
{
    public Packet_EquipWeaponCancel()
        : base(PacketHeader.EquipWeaponCancel)
    {
    }
}
