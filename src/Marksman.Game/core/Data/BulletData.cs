/*
 * Adds the bullet's own figures to the shared item fields.
 */
namespace Marksman.Game.Core.Data;

public sealed class BulletData : ItemData
{
    public float decreaseWind;
    public float power;

    /// <summary>Rounds per purchase.</summary>
    public int count;
}
