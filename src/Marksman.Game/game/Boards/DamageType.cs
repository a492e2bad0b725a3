namespace Marksman.Game.InGame.Boards;

/// <summary>The kind of a scoring zone, kept beside its value; scoring itself reads only the value.</summary>
public enum DamageType
{
    None = 0,
    NormalShot = 1,
    HeartShot = 2,
    HeadShot = 3,
    GreatShot = 4,
    Size = 5,
}
