using Marksman.Engine.Maths;

namespace Marksman.Engine.Text;

/// <summary>A run of text in one colour, after colour tags were taken out.</summary>
public readonly record struct TextSpan(string Text, Color Color);
