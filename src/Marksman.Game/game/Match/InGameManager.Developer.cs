/*
 * Forwards the developer buttons' calls to one DeveloperPanel, which does the work; the step
 * handlers also hand over the button object they receive. Renaming a handler here breaks the
 * buttons that call it by name.
 */
using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.Match;

/// <summary>The developer panel's buttons by name; each does nothing outside development builds.</summary>
public partial class InGameManager
{
    /// <summary>
    /// Created on first access and then kept, so the handlers share one panel for this controller.
    /// </summary>
    internal DeveloperPanel Developer => field ??= new DeveloperPanel(this);

    public void OnDebugButton() => Developer.Toggle();

    public void IntializeDebugInfo() => Developer.Fill();

    public void OnChangeZoom(GameObject button) => Developer.StepZoom(button);

    public void OnReloadSpeedZoom(GameObject button) => Developer.StepReloadSpeed(button);

    public void OnBulletFlySpeedZoom(GameObject button) => Developer.StepBulletSpeed(button);

    public void OnDecWindPower(GameObject button) => Developer.StepWindReduction(button);

    public void OnWindMin(GameObject button) => Developer.StepWindMin(button);

    public void OnWindMax(GameObject button) => Developer.StepWindMax(button);

    public void OnAttachWind(GameObject button) => Developer.StepWindFactor(button);
}
