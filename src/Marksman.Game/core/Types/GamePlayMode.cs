namespace Marksman.Game.Core.Types;

/// <summary>The mode of the game being started or played; <see cref="Size"/> means no mode.</summary>
public enum GamePlayMode
{
    Single_Stage = 0,
    Single_Mode = 1,
    Single_Mini = 2,
    Multi_1 = 3,
    Multi_2 = 4,
    Multi_3 = 5,
    Multi_4 = 6,
    Multi_5 = 7,
    OfflineBattle = 8,
    Size = 9,
}
