namespace Marksman.Game.Core.Types;

/// <summary>The two help items: one cancels the wind for a shot, one brings the targets nearer.</summary>
public enum HelpItemType
{
    DiableWind = 0,
    Zoom = 1,
}
