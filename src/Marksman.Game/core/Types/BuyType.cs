namespace Marksman.Game.Core.Types;

/// <summary>The currency of a price; cash is shown as diamonds.</summary>
public enum BuyType
{
    Gold = 0,
    Dia = 1,
}
