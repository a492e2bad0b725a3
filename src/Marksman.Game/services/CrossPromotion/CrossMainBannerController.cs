using System;
using System.Collections;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Platform;
using EngineLog = Marksman.Engine.Logging.Log;

namespace Marksman.Game.Services.CrossPromotion;

/// <summary>
/// The lobby's small banner for one of the maker's other games: each run of its routine shows a
/// record different from the one on screen, and a tap opens that record's store link.
/// </summary>
public sealed class CrossMainBannerController : MonoBehaviour
{
    /// <summary>Types 0 to 2 are drawn; the last type is never shown.</summary>
    private const int DrawnTypes = 3;

    public UISprite? icon;
    public UILabel? titleLabel_1;
    public UILabel? titleLabel_2;
    public UILabel? titleLabel_3;

    /// <summary>The record shown; none until the routine has shown one.</summary>
    public CrossMainBannerData? crossMainBannerData;

    /// <summary>Set by the scene that holds the banner to run the routine when the banner starts.</summary>
    public bool updateOnStart;

    protected override void Awake() => crossMainBannerData = null;

    protected override void Start()
    {
        if (updateOnStart)
            StartCoroutine(UpdateCrossMainBannerRandom());
    }

    /// <summary>Draws a type until it differs from the one shown (a frame per draw), then shows its record.</summary>
    public IEnumerator UpdateCrossMainBannerRandom()
    {
        while (true)
        {
            yield return new WaitForEndOfFrame();
            var type = (CrossMainBannerType)EngineRandom.Range(0, DrawnTypes);
            Debug.Log("########################################## index : " + ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Debug.Log("########################################## type : " + type);
            if (crossMainBannerData is { } shown && shown.type == type)
                continue;
            if (GameDataBase.GetInstance().GetCrossMainBannerData(type) is not { } record)
            {
                // Without its record the banner keeps what it shows.
                EngineLog.Warning("The cross-promotion banner has no record of type " + type + "; it is left as it is.");
                yield break;
            }
            Show(record);
            yield break;
        }
    }

    /// <summary>Opens the store link of the record shown; before a record is shown, or with an empty link, nothing.</summary>
    public void OnClickBanner()
    {
        if (crossMainBannerData is not { } shown || string.IsNullOrEmpty(shown.market_google_url))
            return;
        PlatformServices.Device.OpenUrl(shown.market_google_url);
    }

    private void Show(CrossMainBannerData record)
    {
        crossMainBannerData = record;
        if (icon != null)
            icon.spriteName = record.iconName;
        var oneLine = record.type is CrossMainBannerType.Quellin or CrossMainBannerType.Crownfall;
        SetLabel(titleLabel_1, !oneLine, record.titleName_1);
        SetLabel(titleLabel_2, !oneLine, record.titleName_2);
        SetLabel(titleLabel_3, oneLine, record.titleName_1);
    }

    private static void SetLabel(UILabel? label, bool shown, string text)
    {
        if (label == null)
            return;
        label.gameObject.SetActive(shown);
        if (shown)
            label.text = text;
    }
}
