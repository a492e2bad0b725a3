/*
 * Shows a target's remaining hit points and keeps itself at the target's position. Initialize has
 * to come before Damage, because the bar's share is worked out from maxHP.
 */
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.Core;

namespace Marksman.Game.InGame.Boards;

/// <summary>A hit-point bar that follows a target: its label shows what is left, its bar the share of it.</summary>
public class TargetHPContainer : MonoBehaviour
{
    public int maxHP;
    public UILabel? hpLabel;
    public UIProgressBar? hpGage;
    public Transform? attachObject;

    public void Initialize(int maxHP, Transform? attachObject)
    {
        this.maxHP = maxHP;
        this.attachObject = attachObject;
        if (hpLabel != null)
            hpLabel.text = maxHP.ToString(CultureInfo.InvariantCulture);
        if (hpGage != null)
            hpGage.value = 1f;
        if (Common.AttachTargetObject is { } group)
            transform.SetParent(group.transform, true);
        // Set after the reparenting, which keeps the world transform and may therefore change the
        // local scale.
        transform.localScale = Vector3.one * 4.5f;
    }

    public void Damage(int damageValue, int remainHP)
    {
        if (hpLabel != null)
            hpLabel.text = remainHP.ToString(CultureInfo.InvariantCulture);
        // The cast avoids integer division: 30 left of 120 gives 0.25, not 0. maxHP must not be
        // zero.
        if (hpGage != null)
            hpGage.value = remainHP / (float)maxHP;
        TweenReplay.Play(gameObject, true);
    }

    protected override void Update()
    {
        // Once the target is gone the bar stays where it last stood.
        if (attachObject != null)
            transform.position = attachObject.position;
    }
}
