/*
 * Holds the named colours and the three helpers that derive shades from them. Painters take a base
 * colour from here and call Lighten or Darken for gradients and edges, and both of those go
 * through Mix, so a change to a field or to the blend reaches every picture that uses it.
 */
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>The game's colours, shared by every picture so they look like one game.</summary>
internal static class Palette
{
    /// <summary>
    /// Six-digit strings give opaque colours. Parse throws on a malformed string, and from a static
    /// initialiser that surfaces as a TypeInitializationException when a colour is first used.
    /// </summary>
    public static readonly SKColor Deep = SKColor.Parse("#1E2A32");
    public static readonly SKColor PanelTop = SKColor.Parse("#2C3E48");
    public static readonly SKColor PanelBottom = SKColor.Parse("#24333C");
    public static readonly SKColor Outline = SKColor.Parse("#0F171C");
    public static readonly SKColor Primary = SKColor.Parse("#F2A93B");
    public static readonly SKColor PrimaryLight = SKColor.Parse("#FFC866");
    public static readonly SKColor PrimaryPressed = SKColor.Parse("#C98423");
    public static readonly SKColor Secondary = SKColor.Parse("#5B7786");
    public static readonly SKColor SecondaryLight = SKColor.Parse("#7593A3");
    public static readonly SKColor SecondaryPressed = SKColor.Parse("#465E6B");
    public static readonly SKColor Disabled = SKColor.Parse("#7A8388");
    public static readonly SKColor Text = SKColor.Parse("#F4F1E8");
    public static readonly SKColor TextSecondary = SKColor.Parse("#B9C3C7");
    public static readonly SKColor Gold = SKColor.Parse("#F5C542");
    public static readonly SKColor GoldLight = SKColor.Parse("#FFE38A");
    public static readonly SKColor GoldEdge = SKColor.Parse("#B8860B");
    public static readonly SKColor Cash = SKColor.Parse("#48C6EF");
    public static readonly SKColor CashLight = SKColor.Parse("#A8E9FA");
    public static readonly SKColor CashEdge = SKColor.Parse("#1E7FA8");
    public static readonly SKColor Success = SKColor.Parse("#7CD65A");
    public static readonly SKColor Warning = SKColor.Parse("#FF5A4E");
    public static readonly SKColor GrassDark = SKColor.Parse("#5E8C3A");
    public static readonly SKColor GrassLight = SKColor.Parse("#7FAF4D");
    public static readonly SKColor Soil = SKColor.Parse("#8A6A45");
    public static readonly SKColor SkyTop = SKColor.Parse("#9FD3F2");
    public static readonly SKColor SkyHorizon = SKColor.Parse("#E6F4FB");
    public static readonly SKColor Bronze = SKColor.Parse("#C9844A");
    public static readonly SKColor Silver = SKColor.Parse("#C9D1D6");
    public static readonly SKColor White = SKColor.Parse("#FFFFFF");
    public static readonly SKColor BoardFace = SKColor.Parse("#F7F5EE");
    public static readonly SKColor BoardBlack = SKColor.Parse("#15191C");

    /// <summary>
    /// White and black are opaque, so a translucent colour also gains alpha here. Call WithAlpha on
    /// the result, not on the input, when the alpha must be exact.
    /// </summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White, t);

    public static SKColor Darken(SKColor c, float t) => Mix(c, SKColors.Black, t);

    /// <summary>
    /// Blends each channel in a straight line: t = 0 gives a and t = 1 gives b. Lighten(Deep, 0.25)
    /// takes red from 30 to 86.25, stored as 86. Keep t within 0 to 1, because the byte casts do
    /// not clamp.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + ((b.Red - a.Red) * t)),
        (byte)Math.Round(a.Green + ((b.Green - a.Green) * t)),
        (byte)Math.Round(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)Math.Round(a.Alpha + ((b.Alpha - a.Alpha) * t)));
}
