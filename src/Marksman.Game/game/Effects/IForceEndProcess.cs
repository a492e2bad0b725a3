namespace Marksman.Game.InGame.Effects;

/// <summary>The match controller's forced end of a stage, asked for at the end of an animation.</summary>
public interface IForceEndProcess
{
    void OnForceEndProcess();
}
