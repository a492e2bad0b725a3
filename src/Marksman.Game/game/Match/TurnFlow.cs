using Marksman.Engine.Maths;
using Marksman.Engine.Runtime;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.InGame.Packets;
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The turn-based match's side of the controller: which turn is open, the messages that tell the
/// rival what the device's shooter does, and the handlers of the rival's messages. A turn is
/// resolved once, by its landing or by its time-out, so the count of shots moves by one half per turn.
/// </summary>
internal sealed class TurnFlow
{
    /// <summary>Seconds between two aim messages.</summary>
    public const float MoveAimInterval = 0.25f;

    private readonly InGameManager match;

    public TurnFlow(InGameManager match) => this.match = match;

    /// <summary>The turn in play has neither landed a shot nor run out of time.</summary>
    public bool TurnOpen { get; private set; }

    /// <summary>The turn's shot has left the gun and its landing is awaited.</summary>
    public bool ShotInFlight { get; private set; }

    /// <summary>The turn in play was lost by time; its shot, should one still land, changes nothing.</summary>
    public bool LostByTime { get; private set; }

    /// <summary>Turns resolved in this game (landings and time-outs alike).</summary>
    public int TurnsResolved { get; private set; }

    /// <summary>The count of shots whose turn start is under way; the first turn may be asked for twice.</summary>
    private float? startingTurn;

    /// <summary>
    /// Whether a turn start may run: a second request for the turn already being started (the
    /// opening and the first-turn check both ask for the first turn) does nothing.
    /// </summary>
    public bool TryBeginTurnStart(float turnCount)
    {
        if (startingTurn == turnCount)
            return false;
        startingTurn = turnCount;
        return true;
    }

    /// <summary>A new turn begins: its shot or its time-out will resolve it.</summary>
    public void OpenTurn()
    {
        startingTurn = null;
        TurnOpen = true;
        ShotInFlight = false;
        LostByTime = false;
    }

    /// <summary>The turn's shot has left the gun; its time can no longer run out.</summary>
    public void ShotLeft()
    {
        if (TurnOpen)
            ShotInFlight = true;
    }

    /// <summary>Whether a landing counts: not in a turn match whose turn was already lost by time.</summary>
    public bool TakeLanding()
    {
        if (!MatchMode.IsTurnMode)
            return true;
        if (LostByTime)
            return false;
        Resolve();
        return true;
    }

    /// <summary>Whether the turn's time-out counts: not once its shot has left or the turn was resolved.</summary>
    public bool TakeTimeOut()
    {
        if (!TurnOpen || ShotInFlight)
            return false;
        Resolve();
        LostByTime = true;
        return true;
    }

    /// <summary>The game ended: no turn is open any more.</summary>
    public void CloseTurns()
    {
        startingTurn = null;
        TurnOpen = false;
        ShotInFlight = false;
    }

    private void Resolve()
    {
        TurnOpen = false;
        ShotInFlight = false;
        TurnsResolved++;
    }

    public void SendStartWait(Vector3 wind) => Send(new Packet_StartWait
    {
        windX = PacketJson.FloatText(wind.x),
        windY = PacketJson.FloatText(wind.y),
        windZ = PacketJson.FloatText(wind.z),
    });

    public void SendChangeWeapon()
    {
        if (Common.mainUserInfo is not { } record)
            return;
        Send(new Packet_ChangeWeapon
        {
            rifleIndex = record.currentRiffleIndex,
            scopeIndex = record.currentScopeIndex,
            bulletIndex = record.currentBulletIndex,
            armIndex = record.currentArmIndex,
        });
    }

    /// <summary>Sent on every raise of the rifle: with no one to send to, the packet is not even made.</summary>
    public void SendEquipWeapon()
    {
        if (NetworkManager.Instance.CanSendPacket)
            Send(new Packet_EquipWeapon());
    }

    public void SendEquipWeaponCancel()
    {
        if (NetworkManager.Instance.CanSendPacket)
            Send(new Packet_EquipWeaponCancel());
    }

    /// <summary>At most one aim message per quarter second of game time.</summary>
    public void SendMoveAim(Vector3 eulerAngles)
    {
        if (Time.time <= match.lasSendMoveAimTime + MoveAimInterval)
            return;
        match.lasSendMoveAimTime = Time.time;
        // Sent four times a second while aiming: with no one to send to, the packet is not even made.
        if (!NetworkManager.Instance.CanSendPacket)
            return;
        Send(new Packet_MoveAim
        {
            rotX = PacketJson.FloatText(eulerAngles.x),
            rotY = PacketJson.FloatText(eulerAngles.y),
            rotZ = PacketJson.FloatText(eulerAngles.z),
        });
    }

    public void SendShootBullet(Vector3 rotation, Vector3 hit) => Send(new Packet_ShootBullet
    {
        rotX = PacketJson.FloatText(rotation.x),
        rotY = PacketJson.FloatText(rotation.y),
        rotZ = PacketJson.FloatText(rotation.z),
        hitX = PacketJson.FloatText(hit.x),
        hitY = PacketJson.FloatText(hit.y),
        hitZ = PacketJson.FloatText(hit.z),
    });

    public void SendEmotionChat(int emoticonIndex) => Send(new Packet_EmoticonChat { emoticonIndex = emoticonIndex });

    public void SendTurnTimeOut() => Send(new Packet_TurnTimeOut());

    /// <summary>Every record carries its kind's member name as its header from construction.</summary>
    private static void Send(JsonPacketBase packet) => NetworkManager.Instance.SendPacket(packet);
}
