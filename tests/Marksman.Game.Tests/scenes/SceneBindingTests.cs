/*
 * Opens the intro and the lobby, gathers their buttons, inactive ones included, and looks up each
 * handler by name on its target's type. Scenes have to be registered before one is loaded, and a
 * frame is run before the buttons are collected. The named handlers checked at the end of each
 * test prove that the expected buttons were really there.
 */
using Marksman.Engine.Assets;
using Marksman.Engine.Objects;
using Marksman.Engine.Scenes;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;
using Marksman.Game.Scenes;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.Scenes;

/// <summary>Buttons name their handlers as text: a renamed method would leave a button that silently does nothing.</summary>
[Collection("Game static state")]
public sealed class SceneBindingTests : CoreTestState
{
    [Fact]
    public void Every_button_of_the_intro_and_the_message_box_names_a_method_its_target_has()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Intro);
        Engine.Runtime.EngineLoop.Frame(0.02f);
        var template = Resources.Load<GameObject>(PopupDialogController.PrefabPath)!;

        // The message box is not taken from the open scene: its buttons come straight from the
        // template, so no dialog has to be shown.
        var buttons = Engine.Objects.Object.FindObjectsOfType<UIButton>(includeInactive: true)
            .Concat(template.GetComponentsInChildren<UIButton>(includeInactive: true))
            .ToList();
        var handlers = buttons.SelectMany(b => b.onClick.Select(d => (Button: b.name, Handler: d))).ToList();

        // Exactly one handler per button is the rule. None would make a dead button, two would act
        // twice on one tap.
        Assert.All(buttons, b => Assert.Single(b.onClick));
        // GetMethod with only a name finds public methods and throws if the name is overloaded, so
        // handlers must be public and have a single form.
        Assert.All(handlers, h =>
            Assert.True(h.Handler.target!.GetType().GetMethod(h.Handler.methodName!) is not null, h.Button + " -> " + h.Handler.methodName));
        Assert.Contains(handlers, h => h.Handler.methodName == "OnApplyPrivateTop");
        Assert.Contains(handlers, h => h.Handler.methodName == "OnAgrre");
        Assert.Contains(handlers, h => h.Handler.methodName == "OnMoreGame");
    }

    [Fact]
    public void Every_button_of_the_lobby_names_a_method_its_target_has()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Lobby);
        Engine.Runtime.EngineLoop.Frame(0.02f);

        var buttons = Engine.Objects.Object.FindObjectsOfType<UIButton>(includeInactive: true).ToList();
        var handlers = buttons.SelectMany(b => b.onClick.Select(d => (Button: b.name, Handler: d))).ToList();

        Assert.All(buttons, b => Assert.Single(b.onClick));
        Assert.All(handlers, h =>
            Assert.True(h.Handler.target!.GetType().GetMethod(h.Handler.methodName!) is not null, h.Button + " -> " + h.Handler.methodName));
        // Assert.All passes on an empty list, so these names guard against a lobby that opened
        // without its buttons.
        foreach (var bound in new[] { "SelectedMainLobbyButton", "BreakMainUI", "OnStartMiniGame", "ShowRewardedVideoAd", "OnChargeButton", "OnClickSetting", "OnShowLeaderboard", "OnShowAchievement", "OnGameCloudSave" })
            Assert.Contains(handlers, h => h.Handler.methodName == bound);
    }
}
