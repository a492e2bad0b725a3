/*
 * Checks what happens as a match begins: the automatic repair of a worn rifle, the start report
 * and the red distance signs. These are done by the time Open returns, so records, prices and the
 * log hook have to be set before it. The last test calls DistanceSigns directly instead, on a
 * scene already open.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.InGame.Match;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;
using Marksman.Game.Services;

namespace Marksman.Game.Tests.InGame.Match;

[Collection("Game static state")]
public sealed class GameStartTests : MatchSceneState
{
    /// <summary>The hunting rifle worn out: 50 steps of wear, 20 gold each, and here 1 diamond each.</summary>
    [Theory]
    [InlineData(false, 5000, 500, false, 5000, 500, 0, 0)]
    [InlineData(true, 5000, 500, true, 5000, 450, 50, 0)]
    [InlineData(true, 5000, 20, true, 4000, 20, 0, 1000)]
    [InlineData(true, 900, 20, false, 900, 20, 0, 0)]
    public void A_worn_out_rifle_is_repaired_as_a_game_begins_when_the_player_wants_it_and_can_pay(
        bool autoRepair, int gold, int cash, bool repaired, int goldAfter, int cashAfter, int diaPrice, int goldPrice)
    {
        // Paying in diamonds comes first: 50 steps at 1 each take 500 down to 450. With only 20
        // diamonds, gold pays 50 × 20 = 1000 and 5000 becomes 4000. With 900 gold neither is
        // enough, and the rifle stays worn with nothing spent.
        Data.rifleDatase[1].repairDurabilityDia = 1;
        Record.currentRiffleIndex = 1;
        Record.riffleDurability[1] = 0;
        Record.isAutoRepair = autoRepair;
        Record.gold = gold;
        Record.cash = cash;

        Open(PlainStage());

        Assert.Equal(repaired ? 100 : 0, Record.riffleDurability[1]);
        Assert.Equal((goldAfter, cashAfter), (Record.gold, Record.cash));
        // Only the currency used shows a price; both stay 0 when no repair is made.
        Assert.Equal((diaPrice, goldPrice), (Manager.rifleRepairDiaPrice, Manager.rifleRepairGoldPrice));
    }

    [Fact]
    public void Each_game_reports_its_start_by_mode_once()
    {
        var lines = new List<string>();
        // Set before the scene opens, or the start line would be missed.
        ExtraSDKManager.log = lines.Add;

        Open(PlainStage());

        Assert.Single(lines, "ExtraSdk : Retention : Single_Stage : Start");
    }

    [Fact]
    public void The_signs_inside_the_stage_band_turn_red_and_the_others_keep_their_look()
    {
        // A band that starts beyond 50 leaves nearer signs outside it, so both looks can be
        // compared.
        var stage = Data.stageDatase.Values.First(r => r.distStart > 50 && r.mapSceneName == MapScenes.OutDoor && !r.isRushMode);
        Open(stage);
        var signs = Manager.stageController!.transform.Find(StageTemplates.SignGroupName)!;

        var inside = 0;
        var outside = 0;
        foreach (var sign in signs)
        {
            // Children of the group whose names are not whole numbers are no distance signs and
            // are skipped.
            if (!int.TryParse(sign.name, out var metres))
                continue;
            var colour = sign.GetComponent<MeshRenderer>()!.sharedMaterial!.GetColor(Material.ColorProperty);
            // Both ends belong to the band.
            var inBand = metres >= stage.distStart && metres <= stage.distEnd;
            Assert.Equal(inBand, colour == Color.red);
            if (inBand)
                inside++;
            else
                outside++;
        }
        // Keeps the loop from passing without having compared signs of both kinds.
        Assert.True(inside > 1 && outside > 0, "the stage should have signs on both sides of its band");
    }

    [Fact]
    public void A_sign_group_child_that_names_no_distance_is_left_alone()
    {
        Open(PlainStage());
        var stage = Manager.stageController!.transform;
        var flag = Primitives.Create(PrimitiveType.Quad);
        flag.name = "Flag";
        flag.transform.SetParent(stage.Find(StageTemplates.SignGroupName)!, false);
        var look = flag.GetComponent<MeshRenderer>()!.sharedMaterial;

        // Open has already tinted the signs, before the flag was there, so the tinting is run
        // again with it in the group.
        DistanceSigns.TintBand(stage, Marksman.Game.Core.Common.nowStageData!);

        Assert.Same(look, flag.GetComponent<MeshRenderer>()!.sharedMaterial);
    }
}
