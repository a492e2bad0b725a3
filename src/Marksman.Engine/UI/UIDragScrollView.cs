using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.UI;

/// <summary>Passes presses and drags on an item (which has its own hit area) to the scroll view above it.</summary>
public sealed class UIDragScrollView : MonoBehaviour
{
    public UIScrollView? scrollView;

    private UIScrollView? Target => scrollView ??= GetComponentInParent<UIScrollView>();

    private void OnPress(bool isDown)
    {
        if (Target is { } view)
            Messaging.CallOnComponent(view, "OnPress", new MessageArgument(isDown));
    }

    private void OnDrag(Vector2 delta)
    {
        if (Target is { } view)
            Messaging.CallOnComponent(view, "OnDrag", new MessageArgument(delta));
    }
}
