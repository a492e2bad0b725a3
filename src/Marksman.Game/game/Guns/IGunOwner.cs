using Marksman.Engine.Objects;
using Marksman.Game.Core.Player;
using Marksman.Game.InGame.Shooter;

namespace Marksman.Game.InGame.Guns;

/// <summary>The shooter a gun belongs to: whose equipment it mounts and where its shots leave from.</summary>
public interface IGunOwner
{
    /// <summary>The record whose equipment the gun uses.</summary>
    UserInfo? userInfo { get; }

    /// <summary>Muzzle point and shot direction (its forward axis); none falls back to the gun's camera.</summary>
    Transform? shootPosition { get; }

    FollowCamera? bulletFollowCamera { get; }
}
