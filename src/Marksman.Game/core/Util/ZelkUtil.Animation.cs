using System.Collections;
using Marksman.Engine.Animation;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using ModelAnimation = Marksman.Engine.Animation.Animation;

namespace Marksman.Game.Core.Util;

public static partial class ZelkUtil
{
    /// <summary>A routine that waits frame by frame while the animation plays a clip that does not loop.</summary>
    public static IEnumerator WaitForAnimation(ModelAnimation animation)
    {
        while (animation != null && animation.isPlaying && animation.wrapMode != WrapMode.Loop)
            yield return null;
    }

    /// <summary>
    /// Plays <paramref name="preAniName"/> once, waits (at the end of each frame) while the object
    /// exists and that clip plays, then loops <paramref name="postAniName"/> if the object still exists.
    /// </summary>
    public static IEnumerator AutoPlayAtEndAnimation(GameObject aniModelObject, string preAniName, string postAniName)
    {
        var animation = aniModelObject == null ? null : aniModelObject.GetComponent<ModelAnimation>();
        if (animation == null)
            yield break;
        animation.wrapMode = WrapMode.Once;
        animation.CrossFade(preAniName);
        var endOfFrame = new WaitForEndOfFrame();
        while (aniModelObject != null && animation != null && animation.IsPlaying(preAniName))
            yield return endOfFrame;
        if (aniModelObject == null || animation == null)
            yield break;
        animation.wrapMode = WrapMode.Loop;
        animation.CrossFade(postAniName);
    }
}
