using System.Collections;
using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.Interface;

/// <summary>Counts its label down from a value to "0", with thousands separators.</summary>
public class DecreaseCountLabel : CountLabel
{
    /// <summary>A routine: counts down from <paramref name="startValue"/> over <paramref name="playTime"/> seconds, then calls <paramref name="endFunction"/> on the listener.</summary>
    public IEnumerator StartCounter(int startValue, float playTime, GameObject? endEventListener, string endFunction) =>
        Count(startValue, 0, playTime, NumberTexts.WithSeparators(0), endEventListener, endFunction);

    protected override string CountingText(int value) => NumberTexts.WithSeparators(value);
}
