namespace Marksman.Engine.Runtime;

/// <summary>The optional single argument of a call by name (absent is different from null).</summary>
internal readonly struct MessageArgument
{
    public static readonly MessageArgument None;

    public MessageArgument(object? value)
    {
        Value = value;
        HasValue = true;
    }

    public object? Value { get; }

    public bool HasValue { get; }
}
