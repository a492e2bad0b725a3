using Marksman.Engine.Maths;

namespace Marksman.Game.InGame.Match;

/// <summary>The wind on the coming shot; the help items that cancel it or bring the boards near belong here too.</summary>
internal sealed class WindAndHelpItems
{
    private readonly InGameManager match;

    public WindAndHelpItems(InGameManager match) => this.match = match;

    /// <summary>A new random wind within the stage's range, in a random direction across the range.</summary>
    public void ChangeWind()
    {
        var power = EngineRandom.Range(match.windMinValue, match.windMaxValue);
        var angle = EngineRandom.Range(0f, 360f) * Mathf.Deg2Rad;
        match.windVectorValue = new Vector3(Mathf.Cos(angle) * power, Mathf.Sin(angle) * power * 0.2f, 0f);
    }
}
