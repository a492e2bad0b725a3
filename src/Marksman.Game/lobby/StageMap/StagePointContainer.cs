using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Lobby.StageMap;

/// <summary>
/// One stage on the stage map: its number on a plate, dimmed with a lock while the stage is locked,
/// the medal won with its stars, and on the stage to play next a ray and a star burst.
/// </summary>
public sealed class StagePointContainer : MonoBehaviour
{
    public const string PrefabPath = ResourcePath.UIPrefabsPath + "/StagePointContainer";
    public const string NowStageRayPath = ResourcePath.UIPrefabsPath + "/NowStageRay";
    public const string StarBangEffectPath = ResourcePath.UIPrefabsPath + "/StarBangEffect";

    public const string GroundSpriteName = "2kuangzi";
    public const string FrameSpriteName = "2kuangzi2";
    private const float LockedGroundAlpha = 0.25f;

    public StageData? stageData;
    public UILabel? stageIndex;
    public UISprite? credleSprite;
    public UISprite? credleGroundSprite;
    public UISprite? clearMedalSprite;
    public UISprite? lockSprite;
    public GameObject? nowStageRay;
    public GameObject[] allStar = [];

    /// <summary>The point's button; disabled while the stage is locked.</summary>
    public UIButton? button;

    /// <summary>The star burst over the stage to play next, or none.</summary>
    public GameObject? starBangEffect;

    public void SetStagePoint(StageData stage, bool isLock, MedalType medalType, bool isLastStage = false)
    {
        stageData = stage;
        if (stageIndex != null)
        {
            stageIndex.text = (stage.index + 1).ToString(CultureInfo.InvariantCulture);
            stageIndex.color = Color.white;
        }
        if (credleGroundSprite != null)
            credleGroundSprite.spriteName = GroundSpriteName;
        if (credleSprite != null)
            credleSprite.spriteName = FrameSpriteName;
        ShowLock(isLock);
        ShowMedal(medalType, withStars: true);
        if (button != null)
            button.isEnabled = !isLock;
        if (isLastStage)
            MarkAsNext();
    }

    /// <summary>Updates the lock and the medal; the stars and the ray stay as they were built.</summary>
    public void RefrashStagePoint(bool isLock, MedalType medalType)
    {
        ShowLock(isLock);
        ShowMedal(medalType, withStars: false);
        if (button != null)
            button.isEnabled = !isLock;
    }

    /// <summary>Shows the stars a medal earns: all for gold, one fewer for silver, two fewer for bronze, none otherwise.</summary>
    public void ResetStar(string showCount)
    {
        foreach (var star in allStar)
            star.SetActive(false);
        var shown = showCount switch
        {
            nameof(MedalType.GoldMedal) => allStar.Length,
            nameof(MedalType.SilverMedal) => allStar.Length - 1,
            nameof(MedalType.BronzeMedal) => allStar.Length - 2,
            _ => 0,
        };
        for (var i = 0; i < shown; i++)
        {
            allStar[i].SetActive(true);
            var sprite = allStar[i].GetComponent<UISprite>();
            if (sprite != null)
                sprite.spriteName = StarSpriteOf(showCount);
        }
    }

    /// <summary>Stars take the tone of their medal.</summary>
    private static string StarSpriteOf(string medal) => medal switch
    {
        nameof(MedalType.SilverMedal) => "star_silver",
        nameof(MedalType.BronzeMedal) => "star_bronze",
        _ => "star",
    };

    protected override void Update()
    {
        if (nowStageRay != null)
            nowStageRay.transform.position = transform.position;
    }

    private void ShowLock(bool isLock)
    {
        if (credleGroundSprite != null)
            credleGroundSprite.alpha = isLock ? LockedGroundAlpha : 1f;
        lockSprite?.gameObject.SetActive(isLock);
        stageIndex?.gameObject.SetActive(!isLock);
    }

    private void ShowMedal(MedalType medalType, bool withStars)
    {
        if (clearMedalSprite == null)
            return;
        if (medalType == MedalType.Size)
        {
            clearMedalSprite.gameObject.SetActive(false);
            return;
        }
        clearMedalSprite.spriteName = medalType.ToString();
        clearMedalSprite.gameObject.SetActive(true);
        if (withStars)
            ResetStar(medalType.ToString());
    }

    /// <summary>The ray lies on the page under the points; the burst sits on the point itself.</summary>
    private void MarkAsNext()
    {
        var page = transform.parent;
        var ray = Common.ResourceLoad<GameObject>(NowStageRayPath);
        if (ray is not null)
            nowStageRay = Instantiate(ray, transform.position, Quaternion.identity, page);
        var burst = Common.ResourceLoad<GameObject>(StarBangEffectPath);
        if (burst is not null)
            starBangEffect = Instantiate(burst, transform.position, Quaternion.identity, transform);
    }
}
