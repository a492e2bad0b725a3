namespace Marksman.Engine.Animation;

/// <summary>
/// A call by name at a time of a clip. The method runs on every component of the animated
/// object that has it; a method with one parameter receives the event's parameter when the
/// types match, a method with none is called without it.
/// </summary>
public sealed class AnimationEvent
{
    private readonly object? parameter;

    public AnimationEvent(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        this.time = time;
        this.functionName = functionName;
    }

    public AnimationEvent(float time, string functionName, string stringParameter)
        : this(time, functionName)
    {
        this.stringParameter = stringParameter;
        Parameter = stringParameter;
    }

    public AnimationEvent(float time, string functionName, float floatParameter)
        : this(time, functionName)
    {
        this.floatParameter = floatParameter;
        Parameter = floatParameter;
    }

    public AnimationEvent(float time, string functionName, int intParameter)
        : this(time, functionName)
    {
        this.intParameter = intParameter;
        Parameter = intParameter;
    }

    public AnimationEvent(float time, string functionName, Objects.Object? objectReferenceParameter)
        : this(time, functionName)
    {
        this.objectReferenceParameter = objectReferenceParameter;
        Parameter = objectReferenceParameter;
    }

    public float time { get; }

    public string functionName { get; }

    public string? stringParameter { get; }

    public float floatParameter { get; }

    public int intParameter { get; }

    public Objects.Object? objectReferenceParameter { get; }

    /// <summary>The parameter its constructor took, passed to the receiving method.</summary>
    internal object? Parameter
    {
        get => parameter;
        private init
        {
            parameter = value;
            CarriesParameter = true;
        }
    }

    internal bool CarriesParameter { get; private init; }
}
