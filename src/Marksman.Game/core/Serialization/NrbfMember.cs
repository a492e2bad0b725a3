namespace Marksman.Game.Core.Serialization;

/// <summary>One member of a record: its name, type and value; enumeration arrays also name their element type.</summary>
public readonly record struct NrbfMember(string Name, NrbfMemberKind Kind, object? Value, string? ElementTypeName = null);
