namespace Marksman.StringTool;

/// <summary>A problem found in a source file; <see cref="Key"/> is empty for file-level problems.</summary>
internal sealed record StringIssue(string File, string Key, string Message)
{
    public override string ToString() => Key.Length == 0 ? $"{File}: {Message}" : $"{File}: {Key}: {Message}";
}
