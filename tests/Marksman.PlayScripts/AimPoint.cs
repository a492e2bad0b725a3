using System.Globalization;
using Marksman.Engine.Maths;

namespace Marksman.PlayScripts;

/// <summary>Where on the aimed board's face a shot is aimed, as an offset from its centre.</summary>
public sealed record AimPoint(string Name, Vector2 OffsetMetres)
{
    /// <summary>One world unit of a range is 10 m.</summary>
    private const float MetresPerUnit = 10f;

    public static readonly AimPoint Centre = new("centre", Vector2.zero);

    /// <summary>Well above the board's face, over every ring.</summary>
    public static readonly AimPoint Miss = new("miss", new Vector2(0f, 15f));

    public Vector3 OffsetUnits => new(OffsetMetres.x / MetresPerUnit, OffsetMetres.y / MetresPerUnit, 0f);

    public static bool TryParse(string text, out AimPoint aim)
    {
        aim = Centre;
        switch (text)
        {
            case "centre":
                return true;
            case "miss":
                aim = Miss;
                return true;
        }
        var parts = text.Split(',');
        if (parts.Length != 2
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var dx)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var dy)
            || !float.IsFinite(dx) || !float.IsFinite(dy))
            return false;
        aim = new AimPoint(text, new Vector2(dx, dy));
        return true;
    }
}
