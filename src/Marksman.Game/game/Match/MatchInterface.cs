using System.Globalization;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Lobby;

namespace Marksman.Game.InGame.Match;

/// <summary>The controller's hold on its widgets: the shot buttons, the banner label, look-ups by name.</summary>
internal sealed class MatchInterface
{
    private readonly InGameManager match;

    public MatchInterface(InGameManager match) => this.match = match;

    /// <summary>
    /// The fire button's press and release go to the held fire, which shoots only once the shot is
    /// ready; a click of its own would fire with the rifle still lowered. The zoom click goes to its handler.
    /// </summary>
    public void BindButtons()
    {
        if (match.fireButton != null)
            UIEventListener.Get(match.fireButton).onPress = match.OnContiShoot;
        if (match.zoomButton != null && match.zoomButton.GetComponent<UIButton>() is { } zoom)
            zoom.onClick.Add(new EventDelegate(match, nameof(InGameManager.OnZoomScope)));
        foreach (var (item, handler) in new[] { (match.disableWindUseItemButton, nameof(InGameManager.OnUseNoWindItem)), (match.zoomUseItemButton, nameof(InGameManager.OnUseZoomItem)), (match.changeWeaponButton, nameof(InGameManager.OnChangeItemButton)) })
        {
            if (item != null && item.GetComponent<UIButton>() is { } button)
                button.onClick.Add(new EventDelegate(match, handler));
        }
    }

    /// <summary>The zoom, fire and held-fire buttons together.</summary>
    public void SetShotButtonsEnabled(bool enabled)
    {
        foreach (var button in new[] { match.zoomButton, match.fireButton, match.contButton })
        {
            if (button != null && button.GetComponent<UIButton>() is { } ui)
                ui.isEnabled = enabled;
        }
    }

    /// <summary>The held-fire button alone.</summary>
    public void SetContButtonEnabled(bool enabled)
    {
        if (match.contButton != null && match.contButton.GetComponent<UIButton>() is { } ui)
            ui.isEnabled = enabled;
    }

    /// <summary>The combo counter shows <paramref name="comboCount"/> in its first label and plays its entrance again.</summary>
    public void ShowComboCount(int comboCount)
    {
        var combo = match.comboGroups;
        if (combo == null)
            return;
        combo.SetActive(true);
        if (combo.GetComponentInChildren<UILabel>(true) is { } label)
            label.text = comboCount.ToString(CultureInfo.InvariantCulture);
        UIHelper.ResetForwardTweener(combo);
    }

    public void HideComboCount() => match.SetShown(match.comboGroups, false);

    /// <summary>The text of the stage-start banner's first label.</summary>
    public void SetStartGroupText(string text)
    {
        if (match.startGroup == null)
            return;
        var label = match.startGroup.GetComponentInChildren<UILabel>(true);
        if (label != null)
            label.text = text;
    }

    public static void SetLabel(GameObject target, string text)
    {
        if (target.GetComponent<UILabel>() is { } label)
            label.text = text;
    }

    /// <summary>The object <paramref name="name"/> under <paramref name="root"/>: a direct path first, else anywhere below.</summary>
    public static GameObject? Child(Transform root, string name)
    {
        var found = root.Find(name);
        if (found == null)
        {
            foreach (var child in root.GetComponentsInChildren<Transform>(true))
            {
                if (child.name == name)
                    return child.gameObject;
            }
        }
        return found != null ? found.gameObject : null;
    }
}
