using Marksman.Engine.Objects;

namespace Marksman.Game.Tests.InGame.Interface;

/// <summary>Counts the calls of the handlers the top bars and counting labels name.</summary>
internal sealed class TimeOutListener : MonoBehaviour
{
    public int TimeOuts { get; private set; }

    public int CountEnds { get; private set; }

    public void OnMultiTurnTimeOut() => TimeOuts++;

    public void OnCountEnd() => CountEnds++;
}
