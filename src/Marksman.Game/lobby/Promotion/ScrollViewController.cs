using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Services.Publisher;

namespace Marksman.Game.Lobby.Promotion;

/// <summary>
/// An automatic carousel of three promotion pages: page 0 for a second, a smooth slide to page 1
/// that rests until 5 s, a slide to page 2 that rests until 10 s, then a jump back to page 0. The
/// page in view is published for the promotion popup, and the dot of that page is black.
/// </summary>
public sealed class ScrollViewController : MonoBehaviour
{
    public const float PageOffset = 892f;
    public const float SmoothTime = 0.3f;

    public Transform? content;
    public float distance;
    public Vector3 contentVec;
    public float bounceFri;
    public float time;
    public PlainImage? dot1;
    public PlainImage? dot2;
    public PlainImage? dot3;

    protected override void Start()
    {
        distance = PageOffset;
        UISdkInterstitial._index = 0;
        Move();
        Dots(0);
    }

    protected override void Update()
    {
        var delta = Time.deltaTime;
        time += delta;
        if (time > 1f && distance >= 0f)
        {
            distance = Mathf.SmoothDamp(distance, 0f, ref bounceFri, SmoothTime, Mathf.Infinity, delta);
            Dots(1);
            UISdkInterstitial._index = 1;
        }
        if (time > 5f && time < 10f)
        {
            distance = Mathf.SmoothDamp(distance, -PageOffset, ref bounceFri, SmoothTime, Mathf.Infinity, delta);
            Dots(2);
            UISdkInterstitial._index = 2;
        }
        if (time > 10f)
        {
            distance = PageOffset;
            Dots(0);
            time = 0f;
            UISdkInterstitial._index = 0;
        }
        Move();
    }

    private void Move()
    {
        contentVec = new Vector3(distance, 0f, 0f);
        if (content != null)
            content.localPosition = contentVec;
    }

    private void Dots(int current)
    {
        SetDot(dot1, current == 0);
        SetDot(dot2, current == 1);
        SetDot(dot3, current == 2);
    }

    private static void SetDot(PlainImage? dot, bool current)
    {
        if (dot != null)
            dot.color = current ? Color.black : Color.white;
    }
}
