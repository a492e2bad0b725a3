using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.Guns;

/// <summary>What a gun needs from the match controller of its scene.</summary>
public interface IGunMatchHost
{
    /// <summary>Wind applied to the coming shot.</summary>
    Vector3 windVector { get; }

    /// <summary>The magazine display; its child "nowBullet" shows the bullets left.</summary>
    GameObject? magzineInfoUI { get; }

    /// <summary>Set after each worn shot: the gun fell back to the default bullet.</summary>
    bool isChangeDefaltBullet { get; set; }

    void SendChangeWeapon();

    void CheckWeaponRepairAlert();
}
