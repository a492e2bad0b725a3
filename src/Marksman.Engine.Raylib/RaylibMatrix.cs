namespace Marksman.Engine.Raylib;

internal static class RaylibMatrix
{
    /// <summary>The same matrix in the layout raylib's bindings use (Mrc is row r, column c).</summary>
    public static System.Numerics.Matrix4x4 From(Maths.Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    public static System.Numerics.Vector3 From(Maths.Vector3 v) => new(v.x, v.y, v.z);

    public static Raylib_cs.Color From(Maths.Color c)
    {
        Maths.Color32 c32 = c;
        return new Raylib_cs.Color(c32.r, c32.g, c32.b, c32.a);
    }

    public static System.Numerics.Vector4 Vector(Maths.Color c) => new(c.r, c.g, c.b, c.a);
}
