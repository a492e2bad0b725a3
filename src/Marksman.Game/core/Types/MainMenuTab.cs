namespace Marksman.Game.Core.Types;

/// <summary>The equipment view's main tabs; the same value names the item kind bought or equipped.</summary>
public enum MainMenuTab
{
    Rifle = 0,
    Bullet = 1,
    Sights = 2,
    Gear = 3,
    HelpItem = 4,
    Size = 5,
}
