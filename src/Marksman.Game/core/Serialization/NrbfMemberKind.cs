namespace Marksman.Game.Core.Serialization;

/// <summary>The member types a stored record may have.</summary>
public enum NrbfMemberKind
{
    Int32,
    Boolean,
    Int64,
    String,
    Int32Array,
    BooleanArray,
    EnumArray,
}
