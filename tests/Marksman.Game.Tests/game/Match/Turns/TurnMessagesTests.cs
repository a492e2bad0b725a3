/*
 * Checks the text of the messages a turn match sends to a networked rival, and what the match does
 * with such messages when they arrive. The constructor switches to a culture with decimal commas
 * and routes outgoing packets into a list; Connect then turns a match opened against the simulated
 * rival into one that sends. Tests call a Send method or an interface handler and compare the
 * collected JSON, or pass JSON to an OnRecv method and look at the scene. Cleanup puts the culture
 * back.
 */
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Interface;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Lobby;

namespace Marksman.Game.Tests.InGame.Match.Turns;

/// <summary>The turn match's messages as a networked rival would see them, written and read under a culture with a comma decimal separator.</summary>
[Collection("Game static state")]
public sealed class TurnMessagesTests : TurnMatchState
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the culture in force
    /// before it is switched.
    /// </summary>
    private readonly CultureInfo before = CultureInfo.CurrentCulture;
    private readonly List<string> sent = new();

    public TurnMessagesTests()
    {
        // German writes 1.5 as 1,5, so a number formatted or parsed with the current culture
        // instead of the invariant one fails these tests.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        NetworkManager.sentPacketSink = sent.Add;
    }

    protected override void Cleanup() => CultureInfo.CurrentCulture = before;

    /// <summary>A match whose rival is on the line: the messages go out.</summary>
    private void Connect()
    {
        OpenTurnMatch(GamePlayMode.Multi_2);
        // The match was opened with the simulated rival on; turning it off and setting the two
        // network flags makes messages go out. The list is cleared last, so that nothing sent
        // earlier is counted by Assert.Single.
        MultiAIManager.Instance.isMultiAIStart = false;
        Network.isConnected = true;
        Network.isFindingMatch = true;
        sent.Clear();
    }

    [Fact]
    public void The_turns_wind_travels_with_points_and_comes_back_as_it_left()
    {
        Connect();
        // A negative number with seven digits, a short fraction and one so small that it is
        // written with an exponent: the three must survive the way to text and back.
        var wind = new Vector3(-1.234568f, 0.25f, 1E-05f);

        Manager.SendStartWait(wind);

        var text = Assert.Single(sent);
        Assert.Equal("{\"windX\":\"-1.234568\",\"windY\":\"0.25\",\"windZ\":\"1E-05\",\"header\":\"StartWait\"}", text);
        // On the rival's side the message starts the sender's turn, which is not its own.
        Manager.netRivalWind = Vector3.zero;
        // One process plays both ends here, so the turn is switched to make this match the
        // receiver of its own message.
        Network.isMyTurn = false;
        Manager.OnRecvStartWait(text);
        Assert.Equal(wind, Manager.netRivalWind);
    }

    [Fact]
    public void A_shot_travels_with_its_rotation_and_hit_point_and_is_replayed_in_the_rivals_lane()
    {
        Connect();
        Manager.SendShootBullet(new Vector3(10f, 0.5f, 0f), new Vector3(0.03f, 1.425f, 20.28f));

        var text = Assert.Single(sent);
        Assert.Equal("{\"rotX\":\"10\",\"rotY\":\"0.5\",\"rotZ\":\"0\",\"hitX\":\"0.03\",\"hitY\":\"1.425\",\"hitZ\":\"20.28\",\"header\":\"ShootBullet\"}", text);
        Rival.gameObject.SetActive(true);
        Manager.OnRecvShootBullet(text);
        var bullet = Flying();
        Assert.NotNull(bullet);
        // The replay moves the hit 6 along x, from 0.03 to 6.03, into the rival's lane; height and
        // depth stay as sent.
        Assert.Equal(new Vector3(6.03f, 1.425f, 20.28f), bullet!.lastHitPosition);
    }

    [Fact]
    public void Aim_messages_go_out_at_most_every_quarter_second()
    {
        Connect();
        // Fifty attempts, one on each frame, may yield only 3 or 4 messages; without the limit
        // there would be 50.
        for (var frame = 0; frame < 50; frame++)
        {
            Manager.SendMoveAim(new Vector3(1.5f, 2f, 0f));
            Frames(1);
        }

        Assert.InRange(sent.Count, 3, 4);
        Assert.All(sent, t => Assert.Contains("\"rotX\":\"1.5\"", t, StringComparison.Ordinal));
    }

    [Fact]
    public void A_chosen_emoticon_is_sent_shown_on_the_own_panel_and_the_panel_closes()
    {
        Connect();
        Manager.OnEmoticonOpen();
        Assert.True(Manager.emoticonGroups!.activeSelf);

        // The child named 3 stands for the button pressed: its number has to turn up both in the
        // message and in the sprite name.
        Manager.OnSelectedEmoticon(Manager.emoticonGroups.transform.Find("3")!.gameObject);

        Assert.Equal("{\"emoticonIndex\":3,\"header\":\"EmoticonChat\"}", Assert.Single(sent));
        Assert.False(Manager.emoticonGroups.activeSelf);
        var own = Manager.multiTunbaseInfoTop!.playerInfos[0]!.emoticonSprite!;
        Assert.True(own.gameObject.activeSelf);
        Assert.Equal("Emoticon_3", own.spriteName);
    }

    [Fact]
    public void A_rivals_emoticon_shows_on_its_panel_and_one_out_of_range_is_dropped()
    {
        Connect();
        var panel = Manager.multiTunbaseInfoTop!.playerInfos[1]!.emoticonSprite!;

        // The index out of range comes first, while the panel is still hidden, so a panel that
        // stays hidden shows the message was dropped. Index 4 then proves that the same panel does
        // accept a valid one.
        Manager.OnRecvEmoticonChat("{\"emoticonIndex\":99,\"header\":\"EmoticonChat\"}");
        Assert.False(panel.gameObject.activeSelf);
        Manager.OnRecvEmoticonChat("{\"emoticonIndex\":4,\"header\":\"EmoticonChat\"}");
        Assert.Equal("Emoticon_4", panel.spriteName);
        Assert.True(panel.gameObject.activeSelf);
    }

    [Fact]
    public void The_emoticon_panel_left_open_closes_itself_after_five_seconds()
    {
        OpenTurnMatch(GamePlayMode.Multi_1);
        Assert.True(Manager.emoticonButton!.activeSelf);
        Manager.OnEmoticonOpen();
        // 4.9 seconds end just short of the five and 0.3 more pass them, so the closing is caught
        // between 4.9 and 5.2 seconds.
        Frames((int)(4.9f / Step));
        Assert.True(Manager.emoticonGroups!.activeSelf);
        Frames((int)(0.3f / Step));
        Assert.False(Manager.emoticonGroups.activeSelf);
    }

    [Fact]
    public void A_networked_rival_who_leaves_gives_the_match_to_the_device_once_and_not_after_its_result()
    {
        Connect();
        Network.OnDisconnectedRival();
        var box = PopupDialogController.Current;
        Assert.NotNull(box);
        Assert.True(Network.isMyWin);

        box!.OnConfirm();
        var result = Manager.multiResultContainer!.GetComponent<MultiResultController>()!;
        FramesUntil(() => result.CloseButton!.activeSelf, 600);
        Assert.True(Manager.isRivalDisConnected);
        Assert.True(result.p1_winnerEffect!.activeSelf);
        // With the result already shown, a landing must not score and a second disconnect must not
        // open another box.
        Land(12);
        Assert.Equal(0, Network.myScore);

        Network.OnDisconnectedRival();
        Assert.Null(PopupDialogController.Current);
    }

    /// <summary>
    /// Distances are rounded to at most two decimals without trailing zeros, so 2.347 reads 2.35
    /// and 0 reads 0. A distance of float.MaxValue marks a miss and is shown as a word.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "1.5CM")]
    [InlineData(2.347f, "2.35CM")]
    [InlineData(0f, "0CM")]
    [InlineData(float.MaxValue, "MISS")]
    public void Shoot_off_distances_read_with_a_point_in_centimetres_or_as_a_miss(float distance, string text)
    {
        Assert.Equal(text, MultiResultController.DistanceText(distance));
        // The panel's label is checked beside the result's text, since both must show the same
        // wording for one distance.
        var panel = new Engine.Objects.GameObject("Panel").AddComponent<PlayerInfoContainer>();
        panel.shootOffLabel = new Engine.Objects.GameObject("Label").AddComponent<UILabel>();
        panel.SetShootOffValue(distance);
        Assert.Equal(text, panel.shootOffLabel.text);
    }
}
