using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.Game.InGame.Interface;

/// <summary>The top bar of a single stage: the mission, the bullets left and the score gauge.</summary>
public class StageInfoTopInfoContainer : MonoBehaviour
{
    public UILabel? missionLabel;
    public UILabel? remainBulletLabel;
    public ScoreGageContainer? scoreGageContainer;

    public void Initialize(string mission, int remainBulletCount)
    {
        scoreGageContainer?.Initialize();
        if (missionLabel != null)
            missionLabel.text = mission;
        SetRemainBullet(remainBulletCount);
    }

    public void AddScore(int addScore) => scoreGageContainer?.AddScore(addScore);

    /// <summary>The bullets label, in plain digits.</summary>
    public void SetRemainBullet(int remainBulletCount)
    {
        if (remainBulletLabel != null)
            remainBulletLabel.text = NumberTexts.Decimal(remainBulletCount);
    }
}
