namespace Marksman.Game.Tests.Core.Serialization;

/// <summary>Stands for the player record's medal enumeration.</summary>
public enum LayoutMedal
{
    BronzeMedal = 0,
    SilverMedal = 1,
    GoldMedal = 2,
    Size = 3,
}
