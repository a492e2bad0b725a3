namespace Marksman.Game.InGame.Stage;

/// <summary>The outcome of a stage.</summary>
public enum StageEndState
{
    NotYet = 0,
    Success = 1,
    Fail = 2,
    Size = 3,
}
