namespace Marksman.Game.InGame.Guns;

/// <summary>A kind of gun with no behaviour of its own.</summary>
public sealed class ShotGunController : GunBaseController
{
}
