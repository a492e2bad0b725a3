using System.Globalization;
using Marksman.Engine.Input;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.InGame.Match;
using Marksman.Game.Lobby;
using Marksman.Game.Platform;

namespace Marksman.PlayScripts;

/// <summary>A stage played to its result with scripted shots, the result's buttons awaited, and its way back to the lobby.</summary>
public static class ResultScreen
{
    /// <summary>Frames a result gets for its sounds, medal wait, experience count and level-ups before its buttons show.</summary>
    public const int ButtonFrames = 3000;

    private const int SettleFrames = 30;

    private const string ButtonsName = "Buttons";
    private const string LobbyButtonPath = "Buttons/LobbyButton";

    /// <summary>Shoots until the match has built its <paramref name="results"/>-th result; the reason when it does not.</summary>
    public static string PlayToResult(ScriptedPlayer player, InGameManager match, ScriptedShooter shooter, int results, int frameLimit)
    {
        var frames = 0;
        while (match.ResultsBuilt < results && frames++ < frameLimit)
        {
            shooter.BeforeFrame(player.FrameTime * Time.timeScale);
            player.Step();
        }
        InputFeed.SetButton(0, false);
        if (match.ResultsBuilt >= results)
            return string.Empty;
        var shots = match.mainPlayer?.ShotCount ?? 0;
        return $"the stage did not reach its result in {Text(frameLimit)} frames ({Text(shots)} shots, state {match.gameFlowState}).";
    }

    /// <summary>Lets the result's counts and waits run until its buttons are offered.</summary>
    public static string WaitForButtons(ScriptedPlayer player, InGameManager match)
    {
        if (!player.Until(() => Shown(match) != null, ButtonFrames))
            return $"the result's buttons did not show in {Text(ButtonFrames)} frames.";
        // The buttons pop in and the row centres the ones shown: a player taps once they stand still.
        player.Step(SettleFrames);
        return string.Empty;
    }

    /// <summary>The result screen whose buttons show, if any.</summary>
    public static GameObject? Shown(InGameManager match) =>
        new[] { match.rushResultGroup, match.stageSuccessResultGroup, match.stageFailResultGroup }
            .FirstOrDefault(group => group is { activeSelf: true } && group.transform.Find(ButtonsName)?.gameObject.activeSelf == true);

    /// <summary>Taps the shown result's lobby button and waits until the lobby has opened again.</summary>
    public static string ConfirmToLobby(ScriptedPlayer player, InGameManager match)
    {
        CloseAdvertisement(player);
        if (Shown(match)?.transform.Find(LobbyButtonPath)?.gameObject is not { } button || !ScriptedPlayer.Shows(button))
            return "no result with a lobby button is shown.";
        player.Tap(button);
        return LobbyRoute.WaitForLobby(player);
    }

    /// <summary>An advertisement the result put over the screen is closed with its own button, as a player closes it.</summary>
    public static void CloseAdvertisement(ScriptedPlayer player)
    {
        if (AdPanel.Current is { closeButton: { } close } && ScriptedPlayer.Shows(close.gameObject))
            player.Tap(close.gameObject);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
