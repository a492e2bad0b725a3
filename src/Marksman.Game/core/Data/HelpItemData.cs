namespace Marksman.Game.Core.Data;

public sealed class HelpItemData : ItemData
{
    /// <summary>Items per purchase.</summary>
    public int count;
}
