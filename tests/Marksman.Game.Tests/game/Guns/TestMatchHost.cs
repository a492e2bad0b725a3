using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.InGame.Effects;
using Marksman.Game.InGame.Guns;

namespace Marksman.Game.Tests.InGame.Guns;

/// <summary>The parts of the match controller that guns and animation events reach, counting the calls.</summary>
public sealed class TestMatchHost : MonoBehaviour, IGunMatchHost, IForceEndProcess
{
    public Vector3 wind;
    public int changeWeaponMessages;
    public int repairAlertChecks;
    public int forcedEnds;

    public Vector3 windVector => wind;

    public GameObject? magzineInfoUI { get; set; }

    public bool isChangeDefaltBullet { get; set; }

    public void SendChangeWeapon() => changeWeaponMessages++;

    public void CheckWeaponRepairAlert() => repairAlertChecks++;

    public void OnForceEndProcess() => forcedEnds++;
}
