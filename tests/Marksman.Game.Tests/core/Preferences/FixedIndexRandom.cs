namespace Marksman.Game.Tests.Core.Preferences;

/// <summary>Always picks the same check word, so stored checks are known in advance.</summary>
internal sealed class FixedIndexRandom(int index) : Random
{
    public override int Next(int maxValue) => index;
}
