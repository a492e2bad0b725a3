/*
 * Holds one line that DebugDraw.TakeFrame drops once drawn and expired.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering;

internal readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, double ExpiresAt, bool Drawn = false);
