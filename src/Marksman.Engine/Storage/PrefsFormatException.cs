namespace Marksman.Engine.Storage;

/// <summary>The preference file's content is not a store this version can read.</summary>
internal sealed class PrefsFormatException : Exception
{
    public PrefsFormatException(string message)
        : base(message)
    {
    }

    public PrefsFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public PrefsFormatException()
    {
    }
}
