using System;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;

namespace Marksman.Game.InGame.Match.Results;

/// <summary>Counts its label up from zero to the value it is given, over about a second of real time.</summary>
public sealed class CountUpLabel : MonoBehaviour
{
    public float duration = 1f;

    private int target;
    private float elapsed;
    private bool running;
    private Func<int, string> format = static v => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The value the label ends on.</summary>
    public int Target => target;

    public void Play(int value, Func<int, string> textFormat)
    {
        target = value;
        format = textFormat;
        elapsed = 0f;
        running = value != 0 && duration > 0f;
        Write(running ? 0 : value);
    }

    protected override void Update()
    {
        if (!running)
            return;
        elapsed += Time.unscaledDeltaTime;
        var done = elapsed >= duration;
        Write(done ? target : (int)(target * Mathf.Clamp01(elapsed / duration)));
        running = !done;
    }

    private void Write(int value)
    {
        if (GetComponent<UILabel>() is { } label)
            label.text = format(value);
    }
}
