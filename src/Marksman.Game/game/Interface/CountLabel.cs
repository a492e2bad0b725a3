using System.Collections;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;

namespace Marksman.Game.InGame.Interface;

/// <summary>
/// A number on the label of its own object that runs from one value to another over a time, then
/// tells a listener by name. The value shown each frame is the straight line between the two,
/// cut toward zero to a whole number.
/// </summary>
public abstract class CountLabel : MonoBehaviour
{
    public UILabel? countLabel;

    protected override void Awake() => countLabel = GetComponent<UILabel>();

    /// <summary>The text of a value while counting.</summary>
    protected abstract string CountingText(int value);

    /// <summary>
    /// Counts from <paramref name="from"/> to <paramref name="to"/> over <paramref name="playTime"/>
    /// seconds of frame time; the first frame shows <paramref name="from"/>, the end writes
    /// <paramref name="finalText"/> and calls <paramref name="endFunction"/> on the listener, if any.
    /// </summary>
    protected IEnumerator Count(int from, int to, float playTime, string finalText, GameObject? endEventListener, string endFunction)
    {
        var elapsed = 0f;
        // Checked before dividing: a play time of 0 writes the final text at once.
        while (elapsed < playTime)
        {
            var t = System.Math.Clamp(elapsed / playTime, 0f, 1f);
            Show(CountingText((int)(from + ((double)(to - from) * t))));
            elapsed += Time.deltaTime;
            yield return null;
        }
        Show(finalText);
        if (endEventListener != null)
            endEventListener.SendMessage(endFunction);
    }

    private void Show(string text)
    {
        if (countLabel != null)
            countLabel.text = text;
    }
}
