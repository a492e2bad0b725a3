using Marksman.Engine.Maths;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The turn-based match's side of the controller: the messages that tell the rival what the
/// device's shooter does. The turns, sets and shoot-off of a turn match belong here too.
/// </summary>
internal sealed class TurnFlow
{
    public void SendChangeWeapon() { }

    public void SendEquipWeapon() { }

    public void SendEquipWeaponCancel() { }

    public void SendMoveAim(Vector3 eulerAngles) { }
}
