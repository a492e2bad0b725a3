using System.Collections.Generic;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;

namespace Marksman.Game.Services.CrossPromotion;

/// <summary>
/// The more-games window: the manager's pictures on its background and buttons, and up to twelve
/// promoted games in random order. It tells its listener by handler name when it closes.
/// </summary>
public sealed class MoreGameContainer : MonoBehaviour
{
    public const string PrefabPath = "Prefabs/UI/MoreGameContainer";
    public const int MaxItems = 12;

    /// <summary>The entry each promoted game is made from.</summary>
    public GameObject? itemTemplate;

    public UITexture? mainBGTexture;
    public UITexture? closeBGTexture;
    public UITexture? moreBGTexture;
    public UITexture? startBGTexture;
    public UIGrid? itemGrid;

    public GameObject? eventListenerObject;
    public string listenerFuncName = string.Empty;

    /// <summary>Fills the window from the manager and keeps whom to tell when it closes.</summary>
    public void SetMoreGame(GameObject? listener, string handler)
    {
        eventListenerObject = listener;
        listenerFuncName = handler;
        var manager = MoreGameManager.Instance;
        SetPicture(mainBGTexture, manager.mainBGTexture);
        SetPicture(closeBGTexture, manager.closeBGTexture);
        SetPicture(moreBGTexture, manager.moreBGTexture);
        SetPicture(startBGTexture, manager.startBGTexture);

        var packages = manager.moreGamePackages;
        foreach (var index in ChooseEntries(packages.Count))
        {
            if (itemTemplate == null || itemGrid == null)
                break;
            var entry = Instantiate(itemTemplate, itemGrid.transform);
            entry.SetActive(true);
            entry.GetComponent<MoreGameItemContainer>()?.SetItem(packages[index], gameObject, nameof(OnClose));
        }
        itemGrid?.Reposition();
    }

    /// <summary>Up to <see cref="MaxItems"/> different indices below <paramref name="count"/>, in the order drawn.</summary>
    internal static List<int> ChooseEntries(int count)
    {
        var slots = System.Math.Min(count, MaxItems);
        var chosen = new List<int>(slots);
        for (var slot = 0; slot < slots; slot++)
        {
            int index;
            do
                index = EngineRandom.Range(0, count);
            while (chosen.Contains(index));
            chosen.Add(index);
        }
        return chosen;
    }

    /// <summary>Marks the window as shown, tells the listener and removes the window.</summary>
    public void OnClose()
    {
        GameManager.Instance.isFirstShowMoreGame = true;
        if (eventListenerObject != null && !string.IsNullOrEmpty(listenerFuncName))
            eventListenerObject.SendMessage(listenerFuncName, SendMessageOptions.DontRequireReceiver);
        Destroy(gameObject);
    }

    /// <summary>The "more" button; it has nothing further to open.</summary>
    public void OnClickMore() { }

    private static void SetPicture(UITexture? widget, Engine.Rendering.Texture2D? picture)
    {
        if (widget != null)
            widget.mainTexture = picture;
    }
}
