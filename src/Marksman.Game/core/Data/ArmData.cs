namespace Marksman.Game.Core.Data;

/// <summary>Gear: it lowers the stake entry price and raises the prize of a won stake match.</summary>
public sealed class ArmData : ItemData
{
    public float loseBonus;
    public float winBonus;
}
