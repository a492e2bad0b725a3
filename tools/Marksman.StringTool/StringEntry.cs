namespace Marksman.StringTool;

/// <summary>One text key with its texts by language name, as read from a source file.</summary>
internal sealed record StringEntry(string File, string Key, IReadOnlyDictionary<string, string> Texts);
