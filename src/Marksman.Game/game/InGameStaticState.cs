using Marksman.Game.InGame.Interface;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.InGame;

/// <summary>Puts every static of the match services back to its start-of-run state, for tests.</summary>
internal static class InGameStaticState
{
    internal static void ResetForTests()
    {
        NetworkManager.ResetForTests();
        DevTools.WaypointCam.ResetForTests();
        MultiAIManager.ResetForTests();
        InGameManager.ResetForTests();
        NumberTexts.ResetForTests();
    }
}
