namespace Marksman.Engine.Storage;

/// <summary>
/// A string entry kept in a buffer of its own, for a large value that is rewritten often (the
/// player's sealed record on every save): a rewrite copies into the buffer instead of making a new
/// string. It is a string entry in every other respect; the string is made when it is read.
/// </summary>
internal sealed class PrefsText
{
    private char[] buffer;
    private int length;
    private string? text;

    public PrefsText(ReadOnlySpan<char> value)
    {
        buffer = new char[value.Length];
        Assign(value);
    }

    public ReadOnlySpan<char> Span => buffer.AsSpan(0, length);

    public bool Equals(ReadOnlySpan<char> value) => Span.SequenceEqual(value);

    /// <summary>Takes <paramref name="value"/>'s characters; the buffer grows only when the value does.</summary>
    public void Assign(ReadOnlySpan<char> value)
    {
        if (value.Length > buffer.Length)
            buffer = new char[value.Length];
        value.CopyTo(buffer);
        length = value.Length;
        text = null;
    }

    /// <summary>The value as a string, made once per change.</summary>
    public override string ToString() => text ??= new string(Span);
}
