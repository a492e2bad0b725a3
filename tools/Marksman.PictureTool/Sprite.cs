using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>One picture to draw: its name, its size, how to draw it and, for sliced sprites, the nine-slice borders (left, bottom, right, top).</summary>
internal sealed record Sprite(string Name, int Width, int Height, Action<SKCanvas> Draw, int[]? Border = null);
