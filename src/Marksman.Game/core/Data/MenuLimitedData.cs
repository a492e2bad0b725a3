using Marksman.Game.Core.Types;

namespace Marksman.Game.Core.Data;

/// <summary>The player level that opens a play mode, with the texts that say so.</summary>
public sealed class MenuLimitedData
{
    public int index;
    public GamePlayMode type;
    public int level;
    public string title = string.Empty;
    public string message = string.Empty;
}
