/*
 * Drives a gun through equipping, firing, re-arming and changing models, and checks what each step
 * leaves behind. Equip picks the models, Initialize sets the bullet count, and OnShoot fires; the
 * launch is then read from the RecordingFlight on the bullet, wear and choices from Record, and
 * calls to the match from the counters in Match. Clips, recoil and thrown cases move only when
 * Step runs engine frames, so checks on them depend on how many frames have passed.
 */
using Marksman.Engine.Animation;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.InGame.Guns;
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.Tests.InGame.Guns;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which these need because they share
/// statics such as Common.mainUserInfo and the singleton managers.
/// </summary>
[Collection("Game static state")]
public sealed class GunBaseControllerTests : GunFixture
{
    [Theory]
    [InlineData(0, 2f)]
    [InlineData(3, 2.3f)]
    [InlineData(6, 2.8f)]
    public void The_equip_time_is_the_rifles_reload_clip_over_the_reload_speed_and_the_clip_ends_then(int rifle, float speed)
    {
        Equip(rifle: rifle);
        var reload = Gun.RifleReload!;
        Assert.Equal(reload.length / speed, Gun.EquipDuration(speed), 5);

        // Played at that speed, the rifle's clip ends once the equip time has passed.
        reload.speed = speed;
        Gun.gunResourceObject!.GetComponent<Animation>()!.Play(GunBaseController.ReloadClipName);
        var frames = 0;
        // The cap of 1000 frames (10 s) makes a clip that never ends fail the range check below
        // instead of hanging the run.
        while (reload.enabled && frames < 1000)
        {
            Step(1, 0.01f);
            frames++;
        }
        // Time is counted in whole frames of 0.01 s, so the end may be one frame off; the extra
        // 0.001 absorbs rounding.
        Assert.InRange(frames * 0.01f, Gun.EquipDuration(speed) - 0.011f, Gun.EquipDuration(speed) + 0.011f);
        Assert.NotNull(Gun.ArmReload);
    }

    /// <summary>
    /// Five calls per raise stand for a held trigger. Only one of them fires, so two cycles make
    /// two bullets and leave 10 - 2 = 8. Going down to the wait mount and up again re-arms the gun
    /// between the cycles.
    /// </summary>
    [Fact]
    public void Held_fire_shoots_once_per_ready_cycle()
    {
        Equip();
        Gun.Initialize(10);
        for (var cycle = 0; cycle < 2; cycle++)
        {
            Raise();
            for (var frame = 0; frame < 5; frame++)
            {
                Gun.OnShoot(Vector3.zero);
                Step(1);
            }
            Lower();
            Step(1);
        }

        Assert.Equal(2, Bullets.Length);
        Assert.Equal(8, Gun.remainBulletCount);
        Gun.ReadyForShot();
        Assert.True(Gun.OnShoot(Vector3.zero));
    }

    [Fact]
    public void The_last_bullet_is_marked_and_an_empty_gun_fires_nothing()
    {
        Equip();
        Gun.Initialize(1);
        Assert.True(Gun.OnShoot(Vector3.zero));
        Assert.True(Bullets.Single().lastBullet);
        Assert.Equal(0, Gun.remainBulletCount);

        // The gun is re-armed first, so the refusal below comes from the empty count and not from
        // the shot just fired. Durability is read after that shot, so its own wear does not
        // matter.
        Gun.ReadyForShot();
        var durability = Record.riffleDurability[0];
        Assert.False(Gun.OnShoot(Vector3.zero));
        Assert.Single(Bullets);
        Assert.Equal(0, Gun.remainBulletCount);
        Assert.Equal(durability, Record.riffleDurability[0]);
    }

    [Fact]
    public void A_shot_leaves_one_unit_ahead_of_the_muzzle_along_its_aim_at_the_bullet_speed()
    {
        Equip();
        // The muzzle is turned away from the target, so the checks can tell a launch along the
        // muzzle from one toward the target, which is only handed on as the hit position.
        Shooter.muzzle!.rotation = Quaternion.Euler(-5f, 10f, 0f);
        Gun.Initialize(3);
        var target = new Vector3(0f, 1f, 15f);
        Gun.OnShoot(target);

        var bullet = Bullets.Single();
        var forward = Shooter.muzzle.forward;
        Assert.True(bullet.transform.position == Shooter.muzzle.position + forward);
        Assert.True(bullet.transform.forward == forward);
        Assert.True(bullet.direction == forward * Common.defaultFlyBulletSpeed);
        Assert.True(bullet.hitPosition == target);
        Assert.Equal(1, bullet.launches);
    }

    /// <summary>
    /// The field of view is 7 minus the zoom, so the expected 6, 4 and 2 correspond to zooms of 1,
    /// 3 and 5.
    /// </summary>
    [Theory]
    [InlineData(0, 6f)]
    [InlineData(3, 4f)]
    [InlineData(5, 2f)]
    public void The_scope_camera_sees_seven_minus_the_sights_zoom(int scope, float fieldOfView)
    {
        Equip(scope: scope);
        Assert.Equal(fieldOfView, Gun.sightCamera!.fieldOfView, 4);
        Assert.Equal(scope, Record.currentScopeIndex);
    }

    /// <summary>
    /// A wind of 1 along x doubles to 2. Bullet 0 leaves it whole, while bullets 1 and 5 bring it
    /// down to 1.8 and 0.9.
    /// </summary>
    [Theory]
    [InlineData(0, 2f)]
    [InlineData(1, 1.8f)]
    [InlineData(5, 0.9f)]
    public void The_wind_on_a_shot_is_doubled_and_cut_by_the_bullets_wind_reduction(int bullet, float windX)
    {
        // With five in stock, the single shot does not use up a special bullet, which would switch
        // the record to the default one.
        Record.bulletCount[bullet] = 5;
        Equip(bullet: bullet);
        Match.wind = new Vector3(1f, 0f, 0f);
        Gun.Initialize(3);
        Gun.OnShoot(Vector3.zero);
        Assert.Equal(windX, Bullets.Single().wind.x, 4);
    }

    /// <summary>
    /// The rifle's share of the power is the difference between the two rows, 0.6 - 0.3 = 0.3. At
    /// durability 0 that share drops out and the rest still counts.
    /// </summary>
    [Theory]
    [InlineData(100, 0.6f)]
    [InlineData(0, 0.3f)]
    public void A_worn_out_rifle_adds_no_power(int durability, float power)
    {
        Record.bulletCount[5] = 5;
        Equip(rifle: 3, bullet: 5);
        Record.riffleDurability[3] = durability;
        Gun.Initialize(3);
        Gun.OnShoot(Vector3.zero);
        Assert.Equal(power, Bullets.Single().power, 4);
    }

    /// <summary>
    /// With neither a connection nor a simulated rival, the shot wears the rifle even though
    /// isMyTurn is false. Once there is a rival of either kind, the turn matters: the simulated
    /// rival's turn costs nothing, the player's own does.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, true, true)]
    public void Only_the_local_players_shots_wear_the_equipment(bool connected, bool simulatedRival, bool myTurn, bool wears)
    {
        Equip(rifle: 3);
        NetworkManager.Instance.isConnected = connected;
        NetworkManager.Instance.isMyTurn = myTurn;
        MultiAIManager.Instance.isMultiAIStart = simulatedRival;
        Gun.Initialize(3);
        Gun.OnShoot(Vector3.zero);

        // The wear comes from the rifle's data row, so the test follows a change in the shipped
        // data. The repair alert is checked once for a shot that wears and not at all otherwise.
        var expected = wears ? 100 - GameDataBase.GetInstance().GetRifleData(3).useDurability : 100;
        Assert.Equal(expected, Record.riffleDurability[3]);
        Assert.Equal(wears ? 1 : 0, Match.repairAlertChecks);
    }

    /// <summary>
    /// The single bullet of type 2 is spent by this shot. That sets the change flag, puts the
    /// record back to index 0 and sends one weapon change message, as a connected rival has to
    /// learn of the new bullet.
    /// </summary>
    [Fact]
    public void A_special_bullet_used_up_falls_back_to_the_default_and_tells_a_connected_rival()
    {
        Record.bulletCount[2] = 1;
        Equip(bullet: 2);
        NetworkManager.Instance.isConnected = true;
        NetworkManager.Instance.isMyTurn = true;
        Gun.Initialize(3);
        Gun.OnShoot(Vector3.zero);

        Assert.True(Match.isChangeDefaltBullet);
        Assert.Equal(0, Record.currentBulletIndex);
        Assert.Equal(1, Match.changeWeaponMessages);
    }

    [Fact]
    public void The_rifles_fire_clip_flashes_the_muzzle_and_throws_a_case()
    {
        Equip(rifle: 6);
        var script = Gun.muzzleEffectController!;
        var flash = script.muzzleFlash!.GetComponent<SpriteRenderer>()!;
        Assert.False(flash.enabled);
        Gun.Initialize(3);
        Gun.OnShoot(Vector3.zero);

        // The effects come from events in the fire clip, so they need frames to pass. After one
        // frame the flash is on but no case is out yet.
        Step(1);
        Assert.True(flash.enabled);
        Assert.NotNull(flash.sprite);
        Assert.True(script.sideMuzzle!.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Empty(Engine.Objects.Object.FindObjectsOfType<CasingScript>());

        // By 21 frames (0.42 s) the flash is off again and exactly one case exists; Single would
        // throw on none or two.
        Step(20);
        Assert.False(flash.enabled);
        var casing = Engine.Objects.Object.FindObjectsOfType<CasingScript>().Single();
        var thrownFrom = casing.transform.position;
        Step(5);
        // Out to the right of the rifle, the bolt's side.
        Assert.True(casing.transform.position.x > thrownFrom.x, casing.transform.position + " from " + thrownFrom);
    }

    /// <summary>
    /// After 14 frames (0.28 s) the gun is near the top of its kick, and three frames later (0.34
    /// s) it is back at the mount's own rotation.
    /// </summary>
    [Fact]
    public void The_recoil_lifts_the_muzzle_about_six_degrees_then_settles_on_the_mount()
    {
        Equip();
        Raise();
        Gun.Initialize(3);
        Gun.OnShoot(Vector3.zero);
        Step(14, 0.02f);
        var lifted = Gun.transform.localRotation * Vector3.forward;
        // The angle checked next has no sign, so the direction is tested apart: a forward vector
        // with positive y means the muzzle went up, not down.
        Assert.True(lifted.y > 0f);
        Assert.InRange(Quaternion.Angle(Gun.transform.localRotation, Quaternion.identity), 5f, 6.01f);

        Step(3, 0.02f);
        Assert.True(Gun.transform.localRotation == Quaternion.identity);
    }

    [Fact]
    public void Changing_a_model_replaces_the_mounted_one_and_records_the_choice()
    {
        Equip(rifle: 1, arm: 1);
        var first = Gun.gunResourceObject!;
        Gun.ChangeRifle(4);
        Gun.ChangeArm(3);
        // A frame runs before the checks, so that the replaced models are gone: the old rifle must
        // compare equal to null and the arm point must hold one child.
        Step(1);

        Assert.True(first == null);
        Assert.Equal("rifle_4", Gun.gunResourceObject!.name.Replace("(Clone)", string.Empty, StringComparison.Ordinal));
        Assert.Same(Gun.riflePoint, Gun.gunResourceObject.transform.parent);
        Assert.Same(Gun.gunResourceObject.GetComponent<GunScript>(), Gun.muzzleEffectController);
        Assert.Equal(4, Record.currentRiffleIndex);
        Assert.Equal(3, Record.currentArmIndex);
        Assert.Single(Gun.armPoint!.Cast<Transform>());
    }
}
