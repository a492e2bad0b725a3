/*
 * Fires real bullets at boards on a bare range with the death match on, and reads the distance
 * that NetworkManager then holds for each side. The constructor switches the mode on and gives the
 * turn to this device; a test for the rival flips the turn before it fires. Expected distances
 * come from the board's own centre mark and the bullet's hittedPosition.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>Shoot-off shots flown on a bare range: the distance goes to the shooting side, measured from the board whose zone was struck last.</summary>
[Collection("Game static state")]
public sealed class ShootOffLandingTests : RangeTestState
{
    private static readonly Vector3 Muzzle = new(0f, BoardGeometry.CentreHeight, 0f);

    public ShootOffLandingTests()
    {
        NetworkManager.Instance.isDeathMatch = true;
        NetworkManager.Instance.isMyTurn = true;
    }

    private static Vector3 BoardCentre(GameObject board) =>
        board.transform.Find(BoardPrefabs.CoreName + "/" + ShootOffDistance.CentreName)!.position;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.03f, 0f)]
    [InlineData(0f, -0.16f)]
    [InlineData(0.2f, 0.2f)]
    public void A_hit_is_measured_from_the_centre_of_the_board_struck(float dx, float dy)
    {
        var board = PutUp(BoardStyle.Fixed, new Vector3(0f, 0f, 15f));
        Wall(18f);

        var bullet = Fire(Muzzle, CentreOf(new Vector3(dx, dy, 15f)));
        FlyToEnd(bullet);

        var expected = ShootOffDistance.Between(BoardCentre(board), bullet.hittedPosition);
        // Exact equality holds because the same function gets the same two points. The next check
        // works the distance out independently: an offset of (0.2, 0.2) is 0.283 long, so about
        // 8.49.
        Assert.Equal(expected, NetworkManager.Instance.mainPlayerDMDist);
        Assert.Equal(MathF.Sqrt((dx * dx) + (dy * dy)) * 30f, NetworkManager.Instance.mainPlayerDMDist, 0.05f);
        Assert.Equal(-1f, NetworkManager.Instance.rivalPlayerDMDist);
        Assert.Equal(expected.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture), PopupLabel("ShootOffPointPopup(Clone)"));
    }

    [Fact]
    public void A_shot_through_a_weak_board_into_the_wall_is_measured_from_the_weak_board()
    {
        var paper = PutUp(BoardStyle.Paper, new Vector3(0f, 0f, 10f));
        Wall(14f);
        // The turn has to change before the shot, since it decides which side's distance is
        // written.
        NetworkManager.Instance.isMyTurn = false;

        var bullet = Fire(Muzzle, CentreOf(new Vector3(0.1f, 0f, 10f)));
        FlyToEnd(bullet);

        // The flight ended on the wall, which scores nothing and is not what the distance is taken from.
        Assert.Null(bullet.beforeHitObject);
        Assert.True(bullet.addScore > 0);
        // hittedPosition still holds the place on the paper board although the flight went on: 0.1
        // off centre gives 3.
        Assert.Equal(ShootOffDistance.Between(BoardCentre(paper), bullet.hittedPosition), NetworkManager.Instance.rivalPlayerDMDist);
        Assert.Equal(3f, NetworkManager.Instance.rivalPlayerDMDist, 0.05f);
    }

    [Fact]
    public void A_shot_that_strikes_no_zone_is_a_miss_stored_as_the_largest_distance()
    {
        PutUp(BoardStyle.Fixed, new Vector3(0f, 0f, 15f));
        Wall(18f);

        FlyToEnd(Fire(Muzzle, CentreOf(new Vector3(1.5f, 0f, 15f))));

        // The largest float makes a miss lose to any measured hit when the smaller distance wins.
        Assert.Equal(float.MaxValue, NetworkManager.Instance.mainPlayerDMDist);
        Assert.NotNull(GameObject.Find("MissShotPopup(Clone)"));
        Assert.Null(GameObject.Find("ShootOffPointPopup(Clone)"));
    }

    [Fact]
    public void A_shoot_off_shot_adds_no_score_and_keeps_the_run()
    {
        PutUp(BoardStyle.Fixed, new Vector3(0f, 0f, 15f));
        Wall(18f);
        // Starting at 3 tells an untouched run from one that was reset to 0 or counted up to 4.
        Manager.soundComboCount = 3;

        FlyToEnd(Fire(Muzzle, CentreOf(new Vector3(0f, 0f, 15f))));

        Assert.Equal(3, Manager.soundComboCount);
        Assert.Equal(0, NetworkManager.Instance.myScore);
        Assert.Null(GameObject.Find("ScorePointPopup(Clone)"));
    }

    private static string? PopupLabel(string popup) =>
        GameObject.Find(popup)?.transform.Find(ScorePopups.ScoreLabelName)?.GetComponent<Marksman.Engine.UI.UILabel>()?.text;
}
