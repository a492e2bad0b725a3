/*
 * Holds one bundle row in plain public fields with no logic; both texts start as empty strings
 * rather than null.
 */
namespace Marksman.Game.Core.Data;

/// <summary>One bundle of help items and currencies.</summary>
public sealed class PackageData
{
    public int index;
    public int winditemvalue;
    public int zoomitemvalue;
    public int goldvalue;
    public int cashvalue;
    public int price;
    public string localPrice = string.Empty;
    public bool isShow;
    public string itemId = string.Empty;
    public int purchasePossibleCount;
}
