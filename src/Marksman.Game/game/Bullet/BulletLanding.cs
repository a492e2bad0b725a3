using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.Bullet;

/// <summary>What a landed bullet reported: its points (−1 a miss), its bonus and the object it hit last.</summary>
public readonly record struct BulletLanding(int Score, int Bonus, GameObject? HitObject);
