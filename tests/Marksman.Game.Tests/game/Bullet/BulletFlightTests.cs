/*
 * Fires bullets at boards, walls and bonus boxes and checks where they land, what they score and
 * how they change the time scale. A test sets up the range, calls Fire, and then either lets
 * FlyToEnd finish the flight or steps EngineLoop by hand to look at it midway. Finished shots are
 * read from Manager.Landings, where -1 means a miss. Loops that pass Step / Time.timeScale cancel
 * the time scale, so a frame advances the game by one fixed step even when the flight is sped up.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Tests.InGame.Bullet;

[Collection("Game static state")]
public sealed class BulletFlightTests : RangeTestState
{
    /// <summary>
    /// Level with the board centres at x = 0, so a shot straight forward meets the middle of a
    /// board placed on the lane.
    /// </summary>
    private static readonly Vector3 Muzzle = new(0f, BoardGeometry.CentreHeight, 0f);

    /// <summary>
    /// The ring depends on the distance from the centre, not on one axis: (-0.2, 0.2) lies about
    /// 0.283 away and scores 5, between 0.075 for ring 9 and 0.32 for ring 4.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f, 12)]
    [InlineData(15f, 0f, 0f, 12)]
    [InlineData(30f, 0f, 0f, 12)]
    [InlineData(5f, 0.03f, 0f, 10)]
    [InlineData(15f, 0.075f, 0f, 9)]
    [InlineData(30f, 0f, -0.32f, 4)]
    [InlineData(15f, -0.2f, 0.2f, 5)]
    [InlineData(30f, 0.47f, 0f, 1)]
    public void A_shot_lands_on_the_ring_it_was_aimed_at_and_reports_its_value(float depth, float dx, float dy, int ring)
    {
        PutUp(BoardStyle.Fixed, new Vector3(0f, 0f, depth));
        // Stands behind the board, so a shot that slipped through would land as a miss and fail
        // the test.
        Wall(depth + 3f);

        var bullet = Fire(Muzzle, CentreOf(new Vector3(dx, dy, depth)));
        FlyToEnd(bullet);

        var landing = Assert.Single(Manager.Landings);
        Assert.Equal(ring, landing.Score);
        // Scoring zones are named after their value, so the name of the object hit must agree with
        // the score.
        Assert.Equal(ring.ToString(System.Globalization.CultureInfo.InvariantCulture), landing.HitObject!.name);
        Assert.Equal(depth, bullet.hittedPosition.z, 1);
    }

    [Fact]
    public void A_shot_past_the_rings_into_the_wall_is_a_miss()
    {
        PutUp(BoardStyle.Fixed, new Vector3(0f, 0f, 15f));
        Wall(18f);

        FlyToEnd(Fire(Muzzle, CentreOf(new Vector3(1.5f, 0f, 15f))));

        var landing = Assert.Single(Manager.Landings);
        Assert.Equal(-1, landing.Score);
        Assert.Null(landing.HitObject);
    }

    [Fact]
    public void A_shot_that_hits_nothing_ends_its_flight_as_a_miss_beyond_the_ranges_depth()
    {
        var bullet = Fire(Muzzle, Muzzle + Vector3.forward);
        // Nothing stands in the way, so the flight ends only by distance and needs a generous
        // limit.
        FlyToEnd(bullet, limit: 5000);

        Assert.Equal(-1, Assert.Single(Manager.Landings).Score);
        // The distance is checked once per step, so the bullet may overshoot the maximum by part
        // of a step.
        Assert.InRange(bullet.transform.position.z, bullet.maxFlightDistance, bullet.maxFlightDistance + 1f);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The push grows by one unit each flight step, so n steps add 1 + 2 + ... + n = n(n + 1) / 2
    /// units: 6 for 3 steps, 210 for 20 and 1653 for 57.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(20)]
    [InlineData(57)]
    public void Wind_drift_after_n_flight_steps_is_the_sum_of_the_growing_pushes(int flightSteps)
    {
        var wind = new Vector3(2.5f, -1f, 0f);
        var bullet = Fire(Muzzle, Muzzle + Vector3.forward, wind: wind);
        var counted = 0;
        var muzzleSteps = 0;
        while (counted < flightSteps)
        {
            // Read before the frame, because a step counts as flight or muzzle by the position it
            // starts from. Below 2 units the bullet is still leaving the muzzle and wind does not
            // push it.
            var flying = Vector3.Distance(bullet.startPoition, bullet.transform.position) >= 2f;
            EngineLoop.Frame(Step / Time.timeScale);
            // Dividing by the time scale can round just under a whole fixed step; such a frame
            // moves nothing and must not be counted.
            if (EngineLoop.LastFixedStepCount == 0)
                continue;
            Assert.Equal(1, EngineLoop.LastFixedStepCount);
            if (flying)
                counted++;
            else
                muzzleSteps++;
        }

        var expected = wind * Step * Common.windPowerAdjustValue * (flightSteps * (flightSteps + 1) / 2f);
        var drift = bullet.transform.position - Muzzle;
        Assert.Equal(expected.x, drift.x, 4);
        Assert.Equal(expected.y, drift.y, 4);
        // The muzzle stretch takes five steps and adds no drift, which is why the expected sum
        // leaves them out.
        Assert.Equal(5, muzzleSteps);
    }

    /// <summary>
    /// The cases fit 1 + 1.25 × power, so 0.4 gives 1.5 and 1.2 gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.4f, 1.5f)]
    [InlineData(1.2f, 2.5f)]
    public void The_time_scale_follows_the_power_during_the_flight_and_is_1_after(float power, float flightScale)
    {
        PutUp(BoardStyle.Fixed, new Vector3(0f, 0f, 20f));
        var bullet = Fire(Muzzle, CentreOf(new Vector3(0f, 0f, 20f)), power);
        var scales = new HashSet<float>();
        while (!bullet.isReachedToTarget)
        {
            EngineLoop.Frame(Step / Time.timeScale);
            // Samples start at 2.5 units, clear of the muzzle stretch, and the landing flag is
            // tested again after the frame because landing resets the scale to 1. Either would add
            // a second value to the set, which must hold exactly one.
            if (!bullet.isReachedToTarget && Vector3.Distance(bullet.startPoition, bullet.transform.position) >= 2.5f)
                scales.Add(Time.timeScale);
        }

        Assert.Equal(flightScale, Assert.Single(scales), 5);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// A limit of 0 means an untimed stage, where the last bullet gets scale 0.7 and creeps at 0.05
    /// of its speed. With a limit of 45 it leaves as usual at 0.75, and the scale is still 1
    /// although the power is 0.4, so power takes effect only after the muzzle.
    /// </summary>
    [Theory]
    [InlineData(0, 0.7f, 0.05f)]
    [InlineData(45, 1f, 0.75f)]
    public void The_last_bullet_of_an_untimed_stage_leaves_the_muzzle_in_slow_motion(int limitTime, float muzzleScale, float creep)
    {
        Common.nowStageData = new Marksman.Game.Core.Data.StageData { limitTime = limitTime };
        var bullet = Fire(Muzzle, Muzzle + Vector3.forward, power: 0.4f, lastBullet: true);

        EngineLoop.Frame(Step);

        Assert.Equal(muzzleScale, Time.timeScale, 5);
        Assert.Equal(30f * Step * creep, bullet.transform.position.z, 5);
    }

    [Fact]
    public void A_bonus_box_turns_the_miss_into_0_and_pays_its_value_as_the_bonus()
    {
        var box = new GameObject("Bonus Box");
        box.AddComponent<TargetBoardBase>();
        box.AddComponent<TargetBoardContatiner>();
        box.transform.position = new Vector3(0f, BoardGeometry.CentreHeight, 6f);
        // The BonusGold layer sends the zone's 300 to Bonus instead of Score. Without a ring hit
        // the score is then 0 rather than -1.
        ScoringZones.Box(box.transform, 300, Vector3.zero, new Vector2(0.4f, 0.4f), Marksman.Engine.Physics.LayerMask.NameToLayer("BonusGold"));
        Wall(12f);

        FlyToEnd(Fire(Muzzle, Muzzle + Vector3.forward));

        var landing = Assert.Single(Manager.Landings);
        Assert.Equal(0, landing.Score);
        Assert.Equal(300, landing.Bonus);
    }

    [Fact]
    public void Leaving_mid_flight_puts_the_time_scale_back_to_1()
    {
        var bullet = Fire(Muzzle, Muzzle + Vector3.forward, power: 0.8f);
        for (var i = 0; i < 20; i++)
            EngineLoop.Frame(Step / Time.timeScale);
        // Confirms that the power had really raised the scale (1 + 1.25 × 0.8 = 2) before the
        // bullet is removed; otherwise the final check would prove nothing.
        Assert.Equal(2f, Time.timeScale, 5);

        EngineObject.Destroy(bullet.gameObject);
        EngineLoop.Frame(Step);

        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Covers boards far apart and almost touching, since a gap of 0.2 leaves little travel between
    /// the two hits. Both values count, so the centre gives 12 + 12 = 24 and an offset of 0.075
    /// gives 9 + 9 = 18.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(0.2f, 0f)]
    [InlineData(0.2f, 0.075f)]
    [InlineData(4f, 0.075f)]
    public void A_shot_through_a_paper_board_adds_both_values(float gap, float offset)
    {
        // The shot flies parallel to the lane, so it meets both boards at the same distance from their centres.
        var paper = PutUp(BoardStyle.Paper, new Vector3(0f, 0f, 10f), "Paper");
        var rear = PutUp(BoardStyle.Fixed, new Vector3(0f, 0f, 10f + gap), "Rear");
        var muzzle = Muzzle + new Vector3(offset, 0f, 0f);
        var ring = offset == 0f ? 12 : 9;

        var bullet = Fire(muzzle, muzzle + Vector3.forward);
        FlyToEnd(bullet);

        var landing = Assert.Single(Manager.Landings);
        Assert.Equal(2 * ring, landing.Score);
        // The landing names the last board reached, while each board keeps one bullet hole of its
        // own.
        Assert.True(landing.HitObject!.transform.IsChildOf(rear.transform));
        Assert.Single(HolesUnder(paper));
        Assert.Single(HolesUnder(rear));
    }

    [Fact]
    public void A_zone_whose_name_is_not_a_number_scores_nothing_and_still_ends_the_flight()
    {
        var board = PutUp(BoardStyle.Fixed, new Vector3(0f, 0f, 8f));
        // Renames the centre zone, so the shot hits a real zone whose value cannot be read.
        foreach (var zone in board.GetComponentsInChildren<Transform>().Where(t => t.name == "12"))
            zone.name = "bull";
        using var log = Log.Capture();

        var bullet = Fire(Muzzle, CentreOf(new Vector3(0f, 0f, 8f)));
        FlyToEnd(bullet);

        var landing = Assert.Single(Manager.Landings);
        Assert.Equal(-1, landing.Score);
        // The zone is still reported as hit although the score stays -1, and the warning names it
        // so that the bad zone can be found.
        Assert.Equal("bull", landing.HitObject!.name);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("bull", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shot_still_flying_when_the_result_is_decided_changes_nothing()
    {
        PutUp(BoardStyle.Fixed, new Vector3(0f, 0f, 25f));
        var bullet = Fire(Muzzle, CentreOf(new Vector3(0f, 0f, 25f)));
        for (var i = 0; i < 10; i++)
            EngineLoop.Frame(Step / Time.timeScale);
        // Makes sure the bullet is still in the air; a shot that had already landed would not test
        // the late case.
        Assert.False(bullet.isReachedToTarget);

        // Ending play mid-flight must suppress the landing, yet the bullet still has to finish,
        // let go of the manager's controller reference and restore the time scale.
        Manager.isGamePlaying = false;
        FlyToEnd(bullet);

        Assert.Empty(Manager.Landings);
        Assert.Null(Manager.bulletController);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_forced_shot_flies_to_the_point_in_the_rival_lane_and_scores_there()
    {
        PutUp(BoardStyle.Fixed, new Vector3(StageTemplates.RivalLaneX, 0f, 15f));
        // Given in own-lane coordinates; the controller adds RivalLaneOffset to reach the other
        // lane. The depth is 0.01 in front of the board, and 0.06 above the centre falls in ring
        // 9.
        var aim = new Vector3(0f, BoardGeometry.CentreHeight + 0.06f, 14.99f);
        var muzzle = Muzzle + new Vector3(StageTemplates.RivalLaneX, 0f, 0f);

        var bullet = Fire(muzzle, aim + new Vector3(StageTemplates.RivalLaneX, 0f, 0f), forcedPoint: aim);
        Assert.Equal(aim + BulletController.RivalLaneOffset, bullet.lastHitPosition);
        FlyToEnd(bullet);

        Assert.Equal(9, Assert.Single(Manager.Landings).Score);
        // Compared without a tolerance, because a forced shot must end on the given point itself
        // and not where its path happened to meet the board.
        Assert.Equal(aim + BulletController.RivalLaneOffset, bullet.hittedPosition);
    }

    /// <summary>
    /// The points lie level with the muzzle, far behind it and just behind it. A flight that waited
    /// to reach such a point would never end, so it stops as a miss even with a board ahead.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.2f, 0f)]
    [InlineData(0.5f, 1f, -3f)]
    [InlineData(0f, 1.4f, -0.005f)]
    public void A_forced_shot_whose_point_is_not_ahead_ends_in_its_first_step(float x, float y, float z)
    {
        PutUp(BoardStyle.Fixed, new Vector3(StageTemplates.RivalLaneX, 0f, 4f));
        var muzzle = Muzzle + new Vector3(StageTemplates.RivalLaneX, 0f, 0f);

        var bullet = Fire(muzzle, muzzle + Vector3.forward, forcedPoint: new Vector3(x, y, z));
        EngineLoop.Frame(Step);

        Assert.Equal(1, EngineLoop.LastFixedStepCount);
        Assert.True(bullet.isReachedToTarget);
        Assert.Equal(-1, Assert.Single(Manager.Landings).Score);
        // It went one creep out of the muzzle and no further.
        Assert.Equal(30f * Step * Common.flyAdjustValue, bullet.transform.position.z, 4);
    }

    [Fact]
    public void A_board_hit_twice_is_told_each_shots_own_running_total()
    {
        // The rear board shows the texture of the points it is told; one texture per possible total tells them apart.
        var paper = PutUp(BoardStyle.Paper, new Vector3(0f, 0f, 10f), "Paper");
        var rear = PutUp(BoardStyle.Fixed, new Vector3(0f, 0f, 13f), "Rear");
        var board = rear.GetComponentInChildren<TargetBoardBase>()!;
        // Thirty textures cover totals from 0 to 29, more than the highest possible 12 + 12 = 24,
        // so no total falls outside the array.
        var textures = Enumerable.Range(0, 30).Select(_ => (Engine.Rendering.Texture2D?)new Engine.Rendering.Texture2D(1, 1)).ToArray();
        board.alertTextures = textures;
        var muzzle = Muzzle + new Vector3(0.075f, 0f, 0f);
        // Turns the texture now shown back into the points the board was told, or -1 if it is none
        // of these.
        int Told() => Array.IndexOf(textures, board.targetResourceBase!.GetComponent<Engine.Rendering.MeshRenderer>()!.materials[1]!.GetTexture(Engine.Rendering.Material.MainTextureProperty));

        FlyToEnd(Fire(muzzle, muzzle + Vector3.forward));
        // Paper and rear each give 9 here; the second shot must start again from zero and report
        // 9, not 27.
        Assert.Equal(18, Manager.Landings[0].Score);
        Assert.Equal(18, Told());

        // The paper falls after its hit; the next shot meets the rear board alone.
        for (var i = 0; i < 150; i++)
            EngineLoop.Frame(Step);
        Assert.True(paper == null);
        FlyToEnd(Fire(muzzle, muzzle + Vector3.forward));

        Assert.Equal(9, Manager.Landings[1].Score);
        Assert.Equal(9, Told());
    }

    [Fact]
    public void A_free_shot_keeps_the_free_flight_mark()
    {
        var bullet = Fire(Muzzle, Muzzle + Vector3.forward);
        for (var i = 0; i < 30; i++)
            EngineLoop.Frame(Step / Time.timeScale);

        // With no forced point, lastHitPosition is the bare lane offset, which marks the flight as
        // free. It must still hold this value after 30 frames in the air.
        Assert.Equal(BulletController.RivalLaneOffset, bullet.lastHitPosition);
        Assert.True(Camera.isSlowFollow);
    }

    /// <summary>
    /// Lists the bullet holes attached anywhere below a board by their name prefix, including
    /// inactive ones.
    /// </summary>
    private static List<GameObject> HolesUnder(GameObject board) =>
        board.GetComponentsInChildren<Transform>(true)
            .Where(t => t.name.StartsWith("default_bullethole_", StringComparison.Ordinal))
            .Select(t => t.gameObject)
            .ToList();
}
