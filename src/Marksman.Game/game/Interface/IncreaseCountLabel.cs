using System.Collections;
using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.Interface;

/// <summary>Counts its label up from 0 (shown as empty text) to a value, with thousands separators.</summary>
public class IncreaseCountLabel : CountLabel
{
    /// <summary>A routine: counts up to <paramref name="endValue"/> over <paramref name="playTime"/> seconds, then calls <paramref name="endFunction"/> on the listener.</summary>
    public IEnumerator StartCounter(int endValue, float playTime, GameObject? endEventListener, string endFunction) =>
        Count(0, endValue, playTime, NumberTexts.WithSeparatorsOrEmpty(endValue), endEventListener, endFunction);

    protected override string CountingText(int value) => NumberTexts.WithSeparatorsOrEmpty(value);
}
