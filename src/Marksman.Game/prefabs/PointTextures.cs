using System;
using Marksman.Engine.Rendering;

namespace Marksman.Game.Prefabs;

/// <summary>The blink pictures of a board, indexed by points: entry n shows "n".</summary>
public static class PointTextures
{
    public const int Count = 13;

    public static Texture2D?[] All()
    {
        var textures = new Texture2D?[Count];
        for (var points = 1; points < Count; points++)
            textures[points] = ProceduralTextures.PointNumber(points);
        return textures;
    }
}
