
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.Tests.InGame;

/// <summary>Answers each draw from a script: whole numbers and floats from their own queues, or an end of the range.</summary>
internal sealed class ScriptedRandom : IMatchRandom
{
    private readonly Queue<int> ints;
    private readonly Queue<float> floats = new();
    private readonly bool? takeHighEnd;

    public ScriptedRandom(params int[] ints) => this.ints = new Queue<int>(ints);

    /// <summary>After the scripted whole numbers, every draw gives the low or the high end of its range.</summary>
    public ScriptedRandom(bool highEnd, params int[] ints)
        : this(ints) => takeHighEnd = highEnd;

    public List<(double Min, double Max)> Draws { get; } = new();

    public ScriptedRandom ThenFloats(params float[] values)
    {
        foreach (var v in values)
            floats.Enqueue(v);
        return this;
    }

    public int Between(int minInclusive, int maxInclusive)
    {
        Draws.Add((minInclusive, maxInclusive));
        var value = ints.Count > 0 ? ints.Dequeue() : End(minInclusive, maxInclusive);
        Assert.InRange(value, minInclusive, maxInclusive);
        return value;
    }

    public float Between(float minInclusive, float maxInclusive)
    {
        Draws.Add((minInclusive, maxInclusive));
        var value = floats.Count > 0 ? floats.Dequeue() : End(minInclusive, maxInclusive);
        Assert.InRange(value, minInclusive, maxInclusive);
        return value;
    }

    private T End<T>(T min, T max) => takeHighEnd switch
    {
        true => max,
        false => min,
        null => throw new InvalidOperationException("The script has no more draws."),
    };
}
