using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.Boards;

/// <summary>A zone's kind, points and effect name as a designer set them on the zone; the game reads none of them.</summary>
public class TargetPointValue : MonoBehaviour
{
    public DamageType damageType;
    public int scorePoint;
    public string effect = string.Empty;
}
