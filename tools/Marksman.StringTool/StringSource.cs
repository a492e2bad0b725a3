namespace Marksman.StringTool;

/// <summary>The entries of one source file and the problems met while reading it.</summary>
internal sealed record StringSource(string File, IReadOnlyList<StringEntry> Entries, IReadOnlyList<StringIssue> Issues);
