using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering.Particles;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Lobby;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The wind on the coming shot: drawn within the stage's range, kept in the controller's wind vector
/// (the gun reads it when the shot leaves), and shown by the arrow, the strength label and the drift
/// of the range's ambient particles.
/// </summary>
internal sealed class MatchWind
{
    public const string ArrowName = "WindDirArrow";
    public const string PowerLabelName = "WindPowerLabel";
    public const string AmbientParticlesName = "EnvParticle";

    private readonly InGameManager match;

    public MatchWind(InGameManager match) => this.match = match;

    /// <summary>Where the wind's draws come from; tests script them.</summary>
    public IMatchRandom random = EngineMatchRandom.Shared;

    /// <summary>Applies <paramref name="makeWind"/>, or a new random wind when it is zero; a stage without wind stays calm.</summary>
    public void Change(Vector3 makeWind)
    {
        if (match.windMaxValue == 0f)
        {
            SetDrift(Vector2.zero);
            match.windVector = Vector3.zero;
            match.SetShown(match.windContainer, false);
            return;
        }
        match.SetShown(match.windContainer, true);
        if (makeWind == Vector3.zero)
            makeWind = WindVectors.Create(random, match.windMinValue, match.windMaxValue);
        match.windVector = makeWind;
        var display = match.windContainer?.transform;
        var arrow = display?.Find(ArrowName);
        if (arrow != null)
            arrow.rotation = Quaternion.Euler(0f, 0f, WindVectors.AngleOf(new Vector2(makeWind.x, makeWind.y)));
        // Written into the label's own buffer: every shot has its own wind.
        display?.Find(PowerLabelName)?.GetComponent<UILabel>()?.SetNumber(match.windVector.magnitude, "0.#");
        SetDrift(new Vector2(match.windVector.x, match.windVector.y));
        UIHelper.ResetForwardTweener(match.windContainer);
    }

    /// <summary>The no-wind item: no wind on the current shot, and nothing shown of it.</summary>
    public void Cancel()
    {
        match.windVector = Vector3.zero;
        match.SetShown(match.windContainer, false);
    }

    private static void SetDrift(Vector2 drift)
    {
        var particles = GameObject.Find(AmbientParticlesName)?.GetComponent<ParticleSystem>();
        if (particles == null)
            return;
        var velocity = particles.velocityOverLifetime;
        velocity.x = drift.x;
        velocity.y = drift.y;
    }
}
