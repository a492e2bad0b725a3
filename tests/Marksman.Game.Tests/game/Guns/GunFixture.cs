using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.InGame.Guns;
using Marksman.Game.Prefabs;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.InGame.Guns;

/// <summary>
/// The shipped game data and item templates, a shooter whose record is the main player's, its gun
/// on a rig between a wait and an equip mount, and a match controller stand-in named "InGameManager".
/// Bullets carry a flight that only records its launch.
/// </summary>
public abstract class GunFixture : CoreTestState
{
    protected GunFixture()
    {
        Prefs.Initialize();
        GameDataBase.GetInstance().LoadData();
        GunPrefabs.RegisterAll((bullet, _) => bullet.AddComponent<RecordingFlight>());
        Record = new UserInfo();
        Array.Fill(Record.riffleDurability, 100);
        Common.mainUserInfo = Record;

        var shooterObject = new GameObject("Shooter");
        Shooter = shooterObject.AddComponent<TestShooter>();
        Shooter.record = Record;
        Shooter.muzzle = new GameObject("ShootPosition").transform;
        Shooter.muzzle.SetParent(shooterObject.transform, false);
        Shooter.muzzle.localPosition = new Vector3(0f, 1.5f, 0f);
        WaitMount = new GameObject("WaitPosition").transform;
        EquipMount = new GameObject("EquipPosition").transform;
        Gun = GunRigBuilder.Build(WaitMount, Shooter, null);
        Match = new GameObject("InGameManager").AddComponent<TestMatchHost>();
    }

    protected UserInfo Record { get; }

    protected TestShooter Shooter { get; }

    protected Transform WaitMount { get; }

    protected Transform EquipMount { get; }

    protected GunBaseController Gun { get; }

    protected TestMatchHost Match { get; }

    protected static RecordingFlight[] Bullets => Engine.Objects.Object.FindObjectsOfType<RecordingFlight>();

    protected void Equip(int rifle = 0, int scope = 0, int arm = 0, int bullet = 0)
    {
        Gun.ChangeArm(arm);
        Gun.ChangeRifle(rifle);
        Gun.ChangeScope(scope);
        Gun.ChangeBullet(bullet);
    }

    /// <summary>The shooter raising the gun: it moves to the equip mount.</summary>
    protected void Raise() => Gun.transform.SetParent(EquipMount, false);

    /// <summary>The shooter lowering the gun between shots.</summary>
    protected void Lower() => Gun.transform.SetParent(WaitMount, false);

    protected static void Step(int frames, float delta = 0.02f)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Frame(delta);
    }
}
