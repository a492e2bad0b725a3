using Marksman.Engine.Input;
using Marksman.Engine.Objects;
using EngineInput = Marksman.Engine.Input.Input;

namespace Marksman.Game.Services.Publisher;

/// <summary>The publisher's back-key and button handler: the back key asks for the plain quit dialog.</summary>
public sealed class RateMoreGame : MonoBehaviour
{
    protected override void Update()
    {
        if (EngineInput.GetKeyDown(KeyCode.Escape))
            OnQuit();
    }

    /// <summary>Shows the plain quit dialog; with none registered nothing happens.</summary>
    public void OnQuit() => VarnuSdk.Instance?.OnQuitGame();

    public void RateUs() => VarnuSdk.Instance?.RateApp();

    public void OpenMoreGame() => VarnuSdk.Instance?.OpenMoreGame();
}
