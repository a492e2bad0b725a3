namespace Marksman.Game.InGame.Interface;

/// <summary>The number of stars lit on the stage bar's gauge.</summary>
public enum StarStepType
{
    Zero = 0,
    One = 1,
    Two = 2,
    Three = 3,
    Size = 4,
}
