namespace Marksman.Game.Core.Types;

/// <summary>A stage's medal; <see cref="Size"/> means none won yet.</summary>
public enum MedalType
{
    BronzeMedal = 0,
    SilverMedal = 1,
    GoldMedal = 2,
    Size = 3,
}
