using System;
using System.Globalization;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using EngineLog = Marksman.Engine.Logging.Log;

namespace Marksman.Game.Services.Publisher;

/// <summary>The publisher's more-games page: one entry per promoted game, with its icon, title and description.</summary>
public sealed class UISdkMoreGame : MonoBehaviour
{
    public const string IconPrefix = "Icon";
    public const string BannerPrefix = "Banner";

    public GameObject?[] allIconObj = [];

    protected override void Start()
    {
        InvokeRepeating(nameof(UpdateBanner), 2f, 2f);
        InvokeRepeating(nameof(CheckDot), 0f, 0.5f);
        InitUI();
    }

    public void InitUI() => InitPage();

    /// <summary>Fills an entry per promoted game and hides the entries beyond the list.</summary>
    public void InitPage()
    {
        for (var idx = 0; idx < allIconObj.Length; idx++)
        {
            if (allIconObj[idx] is not { } entry)
                continue;
            if (idx >= MoreGames.count)
            {
                entry.SetActive(false);
                continue;
            }
            if (entry.transform.Find("Icon")?.GetComponent<PlainRawImage>() is { } icon)
                icon.texture = MoreGames.GetNormalIconTexture(idx);
            if (entry.transform.Find("Title")?.GetComponent<PlainText>() is { } title)
                title.text = MoreGames.GetMoreGameTitle(idx);
            if (entry.transform.Find("Des")?.GetComponent<PlainText>() is { } des)
                des.text = MoreGames.GetMoreGameDes(idx);
        }
    }

    /// <summary>An entry's button: the object's name is "Icon" and the entry's index.</summary>
    public void ClickIconURL(GameObject? clicked)
    {
        if (IndexIn(clicked, IconPrefix.Length) is { } idx)
            MoreGames.ClickUrl(idx);
    }

    /// <summary>A promotion page's button: the object's name is "Banner" and the page's index.</summary>
    public void ClickBannerURL(GameObject? clicked)
    {
        if (IndexIn(clicked, BannerPrefix.Length) is { } idx)
            MoreGames.ClickSpecialUrl(idx);
    }

    public void OnBtnCloseClick() => MoreGames.Instance?.CloseMoreGames();

    public void UpdateBanner() { }

    public void CheckDot() { }

    /// <summary>The decimal number after the name's first <paramref name="skip"/> characters; null when there is none.</summary>
    private static int? IndexIn(GameObject? clicked, int skip)
    {
        var name = clicked != null ? clicked.name : string.Empty;
        if (name.Length > skip && int.TryParse(name.AsSpan(skip), NumberStyles.None, CultureInfo.InvariantCulture, out var idx))
            return idx;
        EngineLog.Warning("The clicked object \"" + name + "\" names no promoted game.");
        return null;
    }
}
