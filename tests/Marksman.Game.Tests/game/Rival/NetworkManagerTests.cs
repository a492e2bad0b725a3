/*
 * Covers the battle state and packet traffic of the network manager without a real connection.
 * Outgoing packets end up as JSON text in a list through a static sink, and incoming ones are
 * handed to ReceivePacket as text, which checks them and passes them to the handler registered for
 * their header. The tests pin which state a reset clears, when a send is let through, and that a
 * bad message reaches no handler and leaves one error line. The manager, its handler table and the
 * sink are shared, so the collection keeps these tests from running in parallel with others in it.
 */
using Marksman.Engine.Logging;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Packets;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Tests.Core;
using Marksman.Game.Tests.Core.Data;

namespace Marksman.Game.Tests.InGame.Rival;

[Collection("Game static state")]
public sealed class NetworkManagerTests : CoreTestState
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> sent = new();

    public NetworkManagerTests()
    {
        Prefs.Initialize();
        GameDataFixture.Load();
        // This code is what SendFirstCountryCode is expected to put in its message.
        Common.mainUserInfo = new UserInfo { countryCode = "KR" };
        // The sink is static, so it is pointed at this instance's own list before each test.
        NetworkManager.sentPacketSink = sent.Add;
    }

    [Fact]
    public void Resetting_the_battle_clears_the_turn_state_and_keeps_loading_finding_id_and_handlers()
    {
        var net = NetworkManager.Instance;
        Action<string> handler = _ => { };
        Action onDisconnect = () => { };
        net.SetEventRecvFunction(PacketHeader.MoveAim, handler);
        net.OnDisconnected = onDisconnect;
        (net.isMyWin, net.isSendCountryCode, net.isFirstPlayer, net.isMyTurn, net.rivalCountryCode) = (true, true, true, true, "US");
        (net.setTurn, net.turnCount, net.myScore, net.rivalScore, net.rivalPlayerID) = (2, 3.5f, 19, 20, "r");
        (net.isConnected, net.isMatchStarted, net.myPlayerNo_GK, net.rivalPlayerNo_GK) = (true, true, 5, 6);
        (net.mainPlayerDMDist, net.rivalPlayerDMDist, net.isFirstStartNumberSend_GK, net.isDeathMatch) = (0.1f, float.MaxValue, true, true);
        // The values set before the reset differ from the ones expected after it, so a member the
        // reset skips shows up in the assertions.
        net.turnWinInfo = [0, 1, 2];
        (net.isRivalLoadingComplete, net.isFindingMatch, net.playerID) = (true, true, "me");
        Common.rivalUserInfo = new UserInfo();

        net.ResetBattleInfo();

        Assert.False(net.isMyWin || net.isSendCountryCode || net.isFirstPlayer || net.isMyTurn || net.isConnected || net.isMatchStarted);
        Assert.False(net.isFirstStartNumberSend_GK || net.isDeathMatch);
        Assert.Equal((0, 0f, 0, 0, 0, 0), (net.setTurn, net.turnCount, net.myScore, net.rivalScore, net.myPlayerNo_GK, net.rivalPlayerNo_GK));
        Assert.Equal((string.Empty, string.Empty), (net.rivalCountryCode, net.rivalPlayerID));
        // Turn results and shoot-off distances go back to -1 rather than 0; 0 is one of the turn
        // results set above.
        Assert.Equal([-1, -1, -1], net.turnWinInfo);
        Assert.Equal((-1f, -1f), (net.mainPlayerDMDist, net.rivalPlayerDMDist));
        Assert.Null(Common.rivalUserInfo);
        // These outlive the battle: the loading and finding flags, the player's own id and both
        // kinds of handler.
        Assert.True(net.isRivalLoadingComplete && net.isFindingMatch);
        Assert.Equal("me", net.playerID);
        Assert.Same(handler, NetworkManager.packetEventHandlers[PacketHeader.MoveAim]);
        Assert.Same(onDisconnect, net.OnDisconnected);
    }

    /// <summary>
    /// A missing connection or a simulated rival only holds the packet back. Connected but no
    /// longer finding, the send also resets the battle, which shows as setTurn falling from 2 to 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false, true)]
    [InlineData(true, true, true, false, true)]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, false, true, true, true)]
    public void A_send_goes_out_only_while_connected_finding_and_without_the_simulated_rival(
        bool connected, bool simulatedRival, bool finding, bool expectSent, bool expectStillFinding)
    {
        var net = NetworkManager.Instance;
        net.isConnected = connected;
        net.isFindingMatch = finding;
        net.setTurn = 2;
        MultiAIManager.Instance.isMultiAIStart = simulatedRival;

        net.SendPacket(new Packet_EmoticonChat { emoticonIndex = 3 });

        Assert.Equal(expectSent ? ["""{"emoticonIndex":3,"header":"EmoticonChat"}"""] : Array.Empty<string>(), sent);
        Assert.Equal(expectStillFinding, net.isFindingMatch);
        // The turn set beforehand reveals whether the refused send cleared the battle state.
        Assert.Equal(expectStillFinding ? 2 : 0, net.setTurn);
    }

    [Fact]
    public void The_country_code_goes_once_per_battle_and_the_start_number_is_drawn_from_1_to_999()
    {
        var net = NetworkManager.Instance;
        (net.isConnected, net.isFindingMatch) = (true, true);

        net.SendFirstCountryCode();
        // The second call must send nothing, so one country message and 200 start numbers make the
        // 201 counted below.
        net.SendFirstCountryCode();
        for (var i = 0; i < 200; i++)
        {
            net.SendFirstStartCheckNumber();
            // InRange includes both ends. The number is random, so the loop samples it many times.
            Assert.InRange(net.myPlayerNo_GK, 1, 999);
        }

        Assert.Equal("""{"checkNo":0,"countryCode":"KR","header":"FirstStartCheckNo"}""", sent[0]);
        Assert.Equal(201, sent.Count);
        Assert.True(net.isFirstStartNumberSend_GK);
    }

    [Fact]
    public void The_handler_table_is_filled_once_and_registrations_replace_entries_including_loading_complete()
    {
        var net = NetworkManager.Instance;
        // The table is already full on first use, before the explicit InitializeNetwork below.
        Assert.Equal(12, NetworkManager.packetEventHandlers.Count);
        var received = new List<string>();
        net.SetEventRecvFunction(PacketHeader.LoadingComplete, received.Add);

        // A repeated initialization must not put the built-in handler back over the registered
        // one.
        net.InitializeNetwork();
        net.ReceivePacket("""{"header":"LoadingComplete"}""");

        Assert.Equal(["""{"header":"LoadingComplete"}"""], received);
        // The flag stays false because the replacement runs instead of the built-in handler, not
        // in addition to it.
        Assert.False(net.isRivalLoadingComplete);
    }

    [Fact]
    public void Connect_and_leave_keep_the_play_mode()
    {
        var net = NetworkManager.Instance;
        net.ConnectRoom(GamePlayMode.Multi_2);
        Assert.True(net.isFindingMatch);

        // Leaving only ends the search; the mode chosen by ConnectRoom stays in GameManager.
        net.LeaveRoom();

        Assert.False(net.isFindingMatch);
        Assert.Equal(GamePlayMode.Multi_2, GameManager.Instance.gamePlayMode);
    }

    /// <summary>
    /// The last two rows carry the same emoji, once as JSON escapes and once as raw characters; a
    /// complete surrogate pair is accepted either way. The emoticon index 5 is accepted, while 6 is
    /// refused in the theory below.
    /// </summary>
    [Theory]
    [InlineData("""{"rotY":"0.5","header":"MoveAim","rotZ":"0","rotX":"-1E-05"}""", PacketHeader.MoveAim)]
    [InlineData("""{"header":"ChangeWeapon","armIndex":1,"rifleIndex":2,"scopeIndex":0,"bulletIndex":1}""", PacketHeader.ChangeWeapon)]
    [InlineData("""{"header":"EmoticonChat","emoticonIndex":5}""", PacketHeader.EmoticonChat)]
    [InlineData("""{"countryCode":"US","checkNo":999,"header":"FirstStartCheckNo"}""", PacketHeader.FirstStartCheckNo)]
    [InlineData("""{"header":"StartPacket"}""", PacketHeader.StartPacket)]
    [InlineData("""{"note":"\ud83d\ude00","header":"LoadingComplete"}""", PacketHeader.LoadingComplete)]
    [InlineData("{\"note\":\"\uD83D\uDE00\",\"header\":\"LoadingComplete\"}", PacketHeader.LoadingComplete)]
    public void A_sound_message_reaches_the_handler_of_its_kind_whatever_its_member_order(string text, PacketHeader kind)
    {
        var received = new List<string>();
        NetworkManager.Instance.SetEventRecvFunction(kind, received.Add);
        using var log = Log.Capture();

        Assert.True(NetworkManager.Instance.ReceivePacket(text));

        // The handler gets the received text itself, with its member order unchanged, and does its
        // own reading.
        Assert.Equal([text], received);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The rows cover headers that are numeric, missing or no real kind, floats that are not
    /// finite, use a comma, are absent or come as JSON numbers instead of strings, indices out of
    /// range or fractional, and broken JSON. Lone surrogates are refused even in members the packet
    /// does not use, such as "note".
    /// </summary>
    [Theory]
    [InlineData("""{"header":"Size"}""", "unknown header")]
    [InlineData("""{"header":"6","rotX":"0","rotY":"0","rotZ":"0"}""", "unknown header")]
    [InlineData("""{"rotX":"0"}""", "unknown header")]
    [InlineData("""{"rotX":"NaN","rotY":"0","rotZ":"0","header":"MoveAim"}""", "rotX")]
    [InlineData("""{"rotX":"0","rotY":"Infinity","rotZ":"0","header":"MoveAim"}""", "rotY")]
    [InlineData("""{"rotX":"0,5","rotY":"0","rotZ":"0","header":"MoveAim"}""", "rotX")]
    [InlineData("""{"windX":"0","windY":"0","header":"StartWait"}""", "windZ")]
    [InlineData("""{"rotX":"0","rotY":"0","rotZ":"0","hitX":"0","hitY":"0","hitZ":1.5,"header":"ShootBullet"}""", "hitZ")]
    [InlineData("""{"rifleIndex":3,"scopeIndex":0,"bulletIndex":0,"armIndex":0,"header":"SendPlayerInfo"}""", "rifleIndex 3")]
    [InlineData("""{"rifleIndex":0,"scopeIndex":0,"bulletIndex":0,"armIndex":-1,"header":"ChangeWeapon"}""", "armIndex -1")]
    [InlineData("""{"rifleIndex":0,"scopeIndex":0.5,"bulletIndex":0,"armIndex":0,"header":"ChangeWeapon"}""", "scopeIndex")]
    [InlineData("""{"emoticonIndex":6,"header":"EmoticonChat"}""", "emoticonIndex 6")]
    [InlineData("""{"checkNo":1,"countryCode":"flag_kr","header":"FirstStartCheckNo"}""", "countryCode")]
    [InlineData("""[1,2]""", "not a JSON object")]
    [InlineData("""{"header":"MoveAim",""", "malformed")]
    [InlineData("""{"header":"\ud800"}""", "not valid Unicode")]
    [InlineData("""{"rotX":"\udc00","rotY":"0","rotZ":"0","header":"MoveAim"}""", "not valid Unicode")]
    [InlineData("""{"\ud800":1,"header":"LoadingComplete"}""", "not valid Unicode")]
    [InlineData("""{"header":"LoadingComplete","note":["\ud800\u0041"]}""", "not valid Unicode")]
    public void A_message_with_a_bad_value_is_dropped_with_an_error_line(string text, string reason)
    {
        var received = new List<string>();
        // A recorder on each real kind catches a message passed on under the wrong header as well.
        // Size is left out because it is no header.
        foreach (var kind in Enum.GetValues<PacketHeader>().Where(h => h != PacketHeader.Size))
            NetworkManager.Instance.SetEventRecvFunction(kind, received.Add);
        using var log = Log.Capture();

        Assert.False(NetworkManager.Instance.ReceivePacket(text));

        Assert.Empty(received);
        var error = Assert.Single(log.Errors);
        // The reason names the offending member, and for a range error its value too, so the log
        // line shows what was wrong.
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    // Built here: a lone surrogate in theory data would be replaced before the test sees it.
    [Theory]
    [InlineData(0xD800)]
    [InlineData(0xDC00)]
    [InlineData(0xDC00, 0xD800)] // a pair in the wrong order
    [InlineData(0xDBFF, 0x78)] // a high surrogate before an "x"
    public void A_message_text_with_an_unpaired_surrogate_is_dropped_with_an_error_line(params int[] note)
    {
        // The raw characters go straight into the JSON string. An escaped lone surrogate is
        // reported as "not valid Unicode", but a raw one has its own message, "unpaired
        // surrogate".
        var text = "{\"header\":\"LoadingComplete\",\"note\":\"" + new string(note.Select(c => (char)c).ToArray()) + "\"}";
        using var log = Log.Capture();

        Assert.False(NetworkManager.Instance.ReceivePacket(text));

        Assert.Contains("unpaired surrogate", Assert.Single(log.Errors).Message, StringComparison.Ordinal);
    }
}
