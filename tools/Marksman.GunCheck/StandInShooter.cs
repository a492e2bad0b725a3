using Marksman.Engine.Objects;
using Marksman.Game.Core.Player;
using Marksman.Game.InGame.Guns;
using Marksman.Game.InGame.Shooter;

namespace Marksman.GunCheck;

/// <summary>A shooter for the staged scenes: a record, a muzzle point and a bullet camera.</summary>
internal sealed class StandInShooter : MonoBehaviour, IGunOwner
{
    public UserInfo? record;
    public Transform? muzzle;
    public FollowCamera? followCamera;

    public UserInfo? userInfo => record;

    public Transform? shootPosition => muzzle;

    public FollowCamera? bulletFollowCamera => followCamera;
}
