/*
 * Hands a gun its owner's record, muzzle and camera from public fields, read afresh on each
 * access; all are null until a test sets them.
 */
using Marksman.Engine.Objects;
using Marksman.Game.Core.Player;
using Marksman.Game.InGame.Guns;
using Marksman.Game.InGame.Shooter;

namespace Marksman.Game.Tests.InGame.Guns;

public sealed class TestShooter : MonoBehaviour, IGunOwner
{
    public UserInfo? record;
    public Transform? muzzle;
    public FollowCamera? followCamera;

    public UserInfo? userInfo => record;

    public Transform? shootPosition => muzzle;

    public FollowCamera? bulletFollowCamera => followCamera;
}
