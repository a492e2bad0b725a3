namespace Marksman.StringTool;

/// <summary>The validated rows of both string tables, or the issues that stopped the build.</summary>
internal sealed record StringTables(IReadOnlyList<StringEntry> MainRows, IReadOnlyList<StringEntry> LocalRows, IReadOnlyList<StringIssue> Issues)
{
    public bool IsValid => Issues.Count == 0;
}
