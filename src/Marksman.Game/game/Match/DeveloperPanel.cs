using System;
using System.Globalization;
using Marksman.Engine.Objects;
using Marksman.Game.Core;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The tuning panel of development builds: the sight's zoom, the rifle's reload and bullet speed,
/// the bullet's wind reduction, the stage's wind range and the wind factor, stepped by buttons for
/// the running game. Outside development builds the panel stays hidden and its handlers do nothing,
/// so a player can never change the game's tables.
/// </summary>
internal sealed class DeveloperPanel
{
    private readonly InGameManager match;

    public DeveloperPanel(InGameManager match) => this.match = match;

    public static bool IsAvailable => Debug.isDebugBuild;

    /// <summary>Outside development builds the panel and its buttons are hidden for good.</summary>
    public void HideOutsideDevelopment()
    {
        if (IsAvailable)
            return;
        match.SetShown(match.debugButtonGroups, false);
        match.SetShown(match.debugView, false);
    }

    public void Toggle()
    {
        if (IsAvailable && match.debugButtonGroups != null)
            match.debugButtonGroups.SetActive(!match.debugButtonGroups.activeSelf);
    }

    /// <summary>Writes every value into its label.</summary>
    public void Fill()
    {
        if (!IsAvailable || Common.mainUserInfo is not { } record)
            return;
        Write(match.zoomValueLabel, ZoomText(record.GetEquipScopeData().zoom));
        Write(match.reloadSpeedValueLabel, record.GetAddReloadSpeed().ToString("0%", CultureInfo.InvariantCulture));
        Write(match.bulletSpeedValueLabel, record.GetAddBulletSpeed().ToString("0%", CultureInfo.InvariantCulture));
        Write(match.decWindPowerLabel, record.GetDecreaseWindPower().ToString("0%", CultureInfo.InvariantCulture));
        Write(match.windMinValueLabel, match.windMinValue.ToString("0.0", CultureInfo.InvariantCulture));
        Write(match.windMaxValueLabel, match.windMaxValue.ToString("0.0", CultureInfo.InvariantCulture));
        Write(match.attachWindLabel, Common.windPowerAdjustValue.ToString("0.000", CultureInfo.InvariantCulture));
    }

    /// <summary>The sight's zoom; the scope camera follows it.</summary>
    public void StepZoom(GameObject? button)
    {
        if (!IsAvailable || Common.mainUserInfo is not { } record)
            return;
        var scope = record.GetEquipScopeData();
        scope.zoom += Step(button, 0.2f);
        if (match.mainPlayer?.equipGunController is { sightCamera: { } camera })
            camera.fieldOfView = Common.defaultZoomValue - scope.zoom;
        Write(match.zoomValueLabel, ZoomText(scope.zoom));
    }

    public void StepReloadSpeed(GameObject? button)
    {
        if (!IsAvailable || Common.mainUserInfo is not { } record)
            return;
        record.GetEquipRifleData().reloadSpeed += Step(button, 0.05f);
        Write(match.reloadSpeedValueLabel, record.GetAddReloadSpeed().ToString("0%", CultureInfo.InvariantCulture));
    }

    public void StepBulletSpeed(GameObject? button)
    {
        if (!IsAvailable || Common.mainUserInfo is not { } record)
            return;
        record.GetEquipRifleData().power += Step(button, 0.5f);
        Write(match.bulletSpeedValueLabel, record.GetAddBulletSpeed().ToString("0%", CultureInfo.InvariantCulture));
    }

    public void StepWindReduction(GameObject? button)
    {
        if (!IsAvailable || Common.mainUserInfo is not { } record)
            return;
        record.GetEquipBulletDate().decreaseWind += Step(button, 0.01f);
        Write(match.decWindPowerLabel, record.GetDecreaseWindPower().ToString("0%", CultureInfo.InvariantCulture));
    }

    public void StepWindMin(GameObject? button)
    {
        if (!IsAvailable)
            return;
        match.windMinValue += Step(button, 0.1f);
        Write(match.windMinValueLabel, match.windMinValue.ToString("0.0", CultureInfo.InvariantCulture));
    }

    public void StepWindMax(GameObject? button)
    {
        if (!IsAvailable)
            return;
        match.windMaxValue += Step(button, 0.1f);
        Write(match.windMaxValueLabel, match.windMaxValue.ToString("0.0", CultureInfo.InvariantCulture));
    }

    public void StepWindFactor(GameObject? button)
    {
        if (!IsAvailable)
            return;
        Common.windPowerAdjustValue += Step(button, 0.001f);
        Write(match.attachWindLabel, Common.windPowerAdjustValue.ToString("0.000", CultureInfo.InvariantCulture));
    }

    /// <summary>Up for a button whose name holds "+", down otherwise.</summary>
    private static float Step(GameObject? button, float step) =>
        button != null && button.name.Contains('+', StringComparison.Ordinal) ? step : -step;

    private static string ZoomText(float zoom) => (Common.defaultZoomUIMeter * (1f + zoom)).ToString("#.##", CultureInfo.InvariantCulture) + "m";

    private static void Write(GameObject? target, string text)
    {
        if (target != null)
            MatchInterface.SetLabel(target, text);
    }
}
