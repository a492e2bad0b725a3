/*
 * Forwards the pointer messages UICamera sends to an object into plain delegates, passing that
 * object first.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.UI;

/// <summary>Delegates for the pointer events of any object with a hit area: UIEventListener.Get(go).onClick = ...</summary>
public sealed class UIEventListener : MonoBehaviour
{
    public Action<GameObject>? onClick;
    public Action<GameObject, bool>? onPress;
    public Action<GameObject, bool>? onHover;
    public Action<GameObject, Vector2>? onDrag;

    /// <summary>
    /// Reuses a listener already present, so assigning with = replaces an earlier caller's
    /// delegate, while += keeps both.
    /// </summary>
    public static UIEventListener Get(GameObject gameObject) =>
        gameObject.GetComponent<UIEventListener>() ?? gameObject.AddComponent<UIEventListener>();

    /// <summary>
    /// UICamera finds these handlers by name and requires no receiver, so a renamed one would
    /// silently stop firing.
    /// </summary>
    private void OnClick() => onClick?.Invoke(gameObject);

    private void OnPress(bool pressed) => onPress?.Invoke(gameObject, pressed);

    private void OnHover(bool hovered) => onHover?.Invoke(gameObject, hovered);

    private void OnDrag(Vector2 delta) => onDrag?.Invoke(gameObject, delta);
}
