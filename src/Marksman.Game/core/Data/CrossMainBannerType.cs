/*
 * Names the banners; the numbers serve as banner table keys.
 */
namespace Marksman.Game.Core.Data;

public enum CrossMainBannerType
{
    Dravmoor = 0,
    Quellin = 1,
    Tobbrel = 2,
    Crownfall = 3,
}
