namespace Marksman.Game.Lobby;

/// <summary>The equipment view's sub tabs: items priced in gold, items priced in cash, items the player owns.</summary>
public enum SubMenuTab
{
    Standard = 0,
    Premium = 1,
    Owned = 2,
    Size = 3,
}
