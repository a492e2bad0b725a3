namespace Marksman.Game.InGame.Match;

/// <summary>The flow of a match; the controller's state routines set it.</summary>
public enum InGameFlowState
{
    Initilaize = 0,
    Start = 1,
    Wait = 2,
    Network_Wait = 3,
    Network_TurnStart = 4,
    Network_TurnTimeOut = 5,
    FlyBullet = 6,
    ReachedBullet = 7,
    End = 8,
    Network_End = 9,
    Size = 10,
}
