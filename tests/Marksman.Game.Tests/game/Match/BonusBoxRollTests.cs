/*
 * Checks when a bonus box appears during a match, what it pays, where it comes down and how it
 * sinks. Tests replace the roll's random source with a ScriptedRandom, whose values are used in a
 * fixed order: chance, kind, x, z. Rolls are made directly, except in the last test, which goes
 * through the match flow after a shot. A box has to be collected, and a frame run, before the next
 * one can be placed.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Match;

namespace Marksman.Game.Tests.InGame.Match;

[Collection("Game static state")]
public sealed class BonusBoxRollTests : MatchSceneState
{
    public BonusBoxRollTests() => Open(PlainStage());

    private BonusBoxRoll Roll => Manager.Scoring.Bonus;

    /// <summary>Every draw at the low end of its range: a box each time one may come, paying cash, at x −3 and z 20.</summary>
    private ScriptedRandom Always() => (ScriptedRandom)(Roll.random = new ScriptedRandom(highEnd: false));

    [Fact]
    public void No_fourth_box_comes_in_one_play_and_none_while_one_is_on_the_field()
    {
        var random = Always();
        var placed = new List<GameObject>();
        // Three boxes are enough to leave the loop early; the six attempts only bound it should a
        // roll place nothing new.
        for (var attempt = 0; attempt < 6; attempt++)
        {
            Roll.Roll();
            var box = Manager.bonusTargetObject;
            Assert.NotNull(box);
            if (!placed.Contains(box!))
                placed.Add(box!);
            // Still on the field: the next roll places nothing.
            Roll.Roll();
            Assert.Same(box, Manager.bonusTargetObject);
            if (placed.Count == BonusBoxRoll.MaxBoxesPerPlay)
                break;
            // Collecting takes the box off the field, and the frame after it lets that take effect
            // before the next roll.
            box!.GetComponent<ParachuteBoxTarget>()!.Collect();
            Frames(1);
        }
        Manager.bonusTargetObject!.GetComponent<ParachuteBoxTarget>()!.Collect();
        Frames(1);
        // Taken before the last roll: an unchanged count afterwards shows that the limit is
        // checked before any number is drawn.
        var draws = random.Draws.Count;

        Roll.Roll();

        Assert.Equal(3, placed.Count);
        Assert.Equal(3, Manager.apearBonusCount);
        Assert.True(Manager.bonusTargetObject == null);
        Assert.Equal(draws, random.Draws.Count);
    }

    /// <summary>
    /// Both limits are exclusive: a chance of 5.99 brings a box and 6 does not, a kind of 19.9 pays
    /// cash and 20 pays coins.
    /// </summary>
    [Theory]
    [InlineData(5.99f, 19.9f, BonusBoxRoll.CashBoxName)]
    [InlineData(5.99f, 20f, BonusBoxRoll.CoinBoxName)]
    [InlineData(0f, 100f, BonusBoxRoll.CoinBoxName)]
    [InlineData(6f, 0f, null)]
    [InlineData(100f, 0f, null)]
    public void A_box_comes_below_six_in_a_hundred_and_pays_cash_below_twenty(float chance, float kind, string? expected)
    {
        // The last two values are the x and z of the landing place, expected below at (1.5, 0,
        // 25). When no box comes, they have no effect.
        Roll.random = new ScriptedRandom().ThenFloats(chance, kind, 1.5f, 25f);

        Roll.Roll();

        if (expected is null)
        {
            Assert.True(Manager.bonusTargetObject == null);
            Assert.Equal(0, Manager.apearBonusCount);
            return;
        }
        var box = Manager.bonusTargetObject!;
        Assert.Equal(expected + "(Clone)", box.name);
        Assert.Same(Manager.stageController!.transform, box.transform.parent);
        Assert.Equal(new Vector3(1.5f, 0f, 25f), box.transform.position);
        // Single also requires that just one part of the box carries the hit tag; that part's
        // layer tells a cash box from a coin box.
        var crate = box.GetComponentsInChildren<Transform>().Single(t => t.gameObject.tag == BulletController.ScoreHitTag).gameObject;
        Assert.Equal(expected == BonusBoxRoll.CashBoxName ? ShotScoring.BonusCashLayer : ShotScoring.BonusGoldLayer, Engine.Physics.LayerMask.LayerToName(crate.layer));
    }

    [Theory]
    [InlineData(40f, 30f)]
    // The wall's front at 26.5: a box drawn beyond it comes a metre in front instead.
    [InlineData(27f, 25.5f)]
    public void A_box_drawn_beyond_the_back_wall_comes_down_in_front_of_it(float wallCentre, float expectedZ)
    {
        // The wall's front lies 0.5 before its centre. A centre of 40 puts it at 39.5, beyond the
        // drawn z of 30, which is kept; a centre of 27 puts it at 26.5, so the box moves to 26.5 -
        // 1 = 25.5.
        Manager.stageController!.transform.Find("MeterSign/End Wall")!.position = new Vector3(3f, 2.5f, wallCentre);
        Roll.random = new ScriptedRandom().ThenFloats(0f, 50f, 0f, 30f);

        Roll.Roll();

        Assert.Equal(expectedZ, Manager.bonusTargetObject!.transform.position.z, 4);
    }

    [Fact]
    public void The_wait_after_a_shot_rolls_for_a_box_that_sinks_under_its_parachute_and_rests_on_the_ground()
    {
        Always();
        var bullet = new GameObject("Bullet").AddComponent<BulletController>();
        // Marks the bullet as landed, since it is handed to the manager directly without having
        // flown.
        bullet.isReachedToTarget = true;

        Manager.ReachedBullet(5, bullet.gameObject, 0);
        FramesUntil(() => Manager.gameFlowState == InGameFlowState.Wait, 200);

        var box = Manager.bonusTargetObject!.GetComponent<ParachuteBoxTarget>()!;
        Assert.Equal(new Vector3(-3f, 0f, 20f), box.transform.position);
        var startHeight = box.payload!.localPosition.y;
        Frames(50);
        // The payload sinks while the box itself stays at ground level. Fifty frames should lower
        // it by about one second of fallSpeed, with a tenth either way allowed.
        Assert.InRange(box.payload.localPosition.y, startHeight - (box.fallSpeed * 1.1f), startHeight - (box.fallSpeed * 0.9f));
        Assert.True(box.canopy!.activeSelf);
        FramesUntil(() => box.IsLanded, 2000);
        // The canopy is checked one frame after landing, to give it time to be hidden.
        Frames(1);
        Assert.False(box.canopy.activeSelf);
        Assert.Equal(box.restHeight, box.payload.localPosition.y, 4);
    }
}
