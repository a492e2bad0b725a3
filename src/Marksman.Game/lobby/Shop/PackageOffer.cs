using System;
using System.Collections.Generic;
using Marksman.Game.Core.Data;

namespace Marksman.Game.Lobby.Shop;

/// <summary>Whether the lobby's random bundle offer opens: not on the very first lobby, not when every bundle is bought, and only for a draw of 1 to 99 that is at most the probability.</summary>
public static class PackageOffer
{
    public const int DrawMin = 1;
    public const int DrawMax = 99;

    public static bool Opens(bool isFirstPlay, IReadOnlyDictionary<int, PackageData> bundles, bool[] boughtFlags, int probability, Func<int> draw)
    {
        if (isFirstPlay)
            return false;
        var bought = 0;
        foreach (var bundle in bundles.Values)
        {
            if (bundle.index >= 0 && bundle.index < boughtFlags.Length && boughtFlags[bundle.index])
                bought++;
        }
        if (bought >= bundles.Count)
            return false;
        // Drawn only when something is left to offer, so a closed gate uses no random number.
        return probability >= draw();
    }
}
