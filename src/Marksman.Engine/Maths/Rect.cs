/*
 * Stores a rectangle as one corner plus a width and a height, and derives edges, corners and
 * centre from those four fields on each read. Width and height may be negative: the edge getters
 * sort the two ends, and the containment and overlap tests go through those getters. The edge
 * setters write the stored fields, and the min and max setters call them. Equality and hashing
 * compare the raw fields.
 */
using System.Globalization;

namespace Marksman.Engine.Maths;

/// <summary>
/// An axis-aligned 2D rectangle from a corner (x, y) and a size. Setting an edge (xMin, yMax, ...)
/// moves that edge only and keeps the opposite one.
/// </summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.x, position.y, size.x, size.y)
    {
    }

    public static Rect zero => new(0f, 0f, 0f, 0f);

    public Vector2 position
    {
        readonly get => new(x, y);
        // Moves the stored corner and leaves the size alone, whereas setting min resizes. With a
        // negative size this corner is not the minimum one.
        set
        {
            x = value.x;
            y = value.y;
        }
    }

    public Vector2 size
    {
        readonly get => new(width, height);
        set
        {
            width = value.x;
            height = value.y;
        }
    }

    /// <summary>The middle point; setting it moves the rectangle and keeps its size.</summary>
    public Vector2 center
    {
        readonly get => new(x + (width * 0.5f), y + (height * 0.5f));
        set
        {
            x = value.x - (width * 0.5f);
            y = value.y - (height * 0.5f);
        }
    }

    public float xMin
    {
        readonly get => MathF.Min(x, x + width);
        set
        {
            // Must be read before x changes, because xMax is computed from x. With x 2 and width
            // 3, setting 4 keeps the maximum at 5 and leaves width 1; setting 7 leaves width -2,
            // and the getters then report 5 and 7.
            var oldMax = xMax;
            x = value;
            width = oldMax - x;
        }
    }

    public float xMax
    {
        readonly get => MathF.Max(x, x + width);
        // Measures from the stored x: with x 2, a value of -1 gives width -3, read back as edges
        // -1 and 2.
        set => width = value - x;
    }

    public float yMin
    {
        readonly get => MathF.Min(y, y + height);
        set
        {
            var oldMax = yMax;
            y = value;
            height = oldMax - y;
        }
    }

    public float yMax
    {
        readonly get => MathF.Max(y, y + height);
        set => height = value - y;
    }

    public Vector2 min
    {
        readonly get => new(xMin, yMin);
        set
        {
            xMin = value.x;
            yMin = value.y;
        }
    }

    public Vector2 max
    {
        readonly get => new(xMax, yMax);
        set
        {
            xMax = value.x;
            yMax = value.y;
        }
    }

    /// <summary>
    /// The arguments are not sorted; swapped ones give a negative size, which the edge getters put
    /// in order.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public void Set(float newX, float newY, float newWidth, float newHeight)
    {
        x = newX;
        y = newY;
        width = newWidth;
        height = newHeight;
    }

    /// <summary>True for points on the minimum edges and inside, false on the maximum edges.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    /// <summary>
    /// Drops z, so depth plays no part in the test.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.x, point.y));

    /// <summary>True when the two rectangles share some area (touching edges do not count).</summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    public static bool operator ==(Rect lhs, Rect rhs) => lhs.Equals(rhs);

    public static bool operator !=(Rect lhs, Rect rhs) => !lhs.Equals(rhs);

    /// <summary>
    /// Exact per field, so (0, 0, 2, 2) and (2, 2, -2, -2) differ although they have the same
    /// edges.
    /// </summary>
    public readonly bool Equals(Rect other) =>
        x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        return string.Create(c, $"(x:{x.ToString("F2", c)}, y:{y.ToString("F2", c)}, width:{width.ToString("F2", c)}, height:{height.ToString("F2", c)})");
    }
}
