namespace Marksman.Game.Core.Types;

/// <summary>The currency of a price (cash is shown as diamonds); <see cref="Size"/> for a rifle that cannot be repaired.</summary>
public enum BuyType
{
    Gold = 0,
    Dia = 1,
    Size = 2,
}
