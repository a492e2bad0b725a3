using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Rendering;

/// <summary>
/// Draws something for its object. <see cref="sharedMaterial"/> may be shared by many renderers;
/// reading <see cref="material"/> first replaces it with this renderer's own copy, so changes made
/// through it touch this object only.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material?[] shared = [null];
    private bool[] instanced = [false];

    public Material? sharedMaterial
    {
        get => shared[0];
        set
        {
            shared[0] = value;
            instanced[0] = false;
        }
    }

    public Material? material
    {
        get => Instance(0);
        set => sharedMaterial = value;
    }

    public Material?[] sharedMaterials
    {
        get => (Material?[])shared.Clone();
        set
        {
            shared = value.Length == 0 ? [null] : (Material?[])value.Clone();
            instanced = new bool[shared.Length];
        }
    }

    public Material?[] materials
    {
        get
        {
            for (var i = 0; i < shared.Length; i++)
                Instance(i);
            return (Material?[])shared.Clone();
        }
        set => sharedMaterials = value;
    }

    /// <summary>How many material slots the renderer has (at least one).</summary>
    public int materialCount => shared.Length;

    /// <summary>The material of slot <paramref name="index"/>, made this renderer's own copy as <see cref="materials"/> makes all of them; no array is copied.</summary>
    public Material? GetMaterial(int index) => Instance(index);

    /// <summary>The world-space box around what is drawn.</summary>
    public Bounds bounds => WorldBounds(LocalBounds());

    internal Material?[] SharedMaterialList => shared;

    /// <summary>The mesh to draw now, or null when there is nothing to draw.</summary>
    internal abstract Mesh? DrawMesh { get; }

    /// <summary>Multiplies the material's colour (a sprite's colour; white otherwise).</summary>
    internal virtual Color DrawTint => Color.white;

    /// <summary>Replaces the material's main texture (a sprite's sheet), or null.</summary>
    internal virtual Texture2D? DrawTexture => null;

    internal abstract Bounds LocalBounds();

    internal override void InvokeAwake() => RenderWorld.Add(this);

    internal override void InvokeDestroy() => RenderWorld.Remove(this);

    internal override void OnCloned(Func<Objects.Object?, Objects.Object?> remap)
    {
        shared = (Material?[])shared.Clone();
        instanced = (bool[])instanced.Clone();
        // Awake has not run on the copy yet; it registers the copy then.
    }

    private Material? Instance(int index)
    {
        var source = shared[index];
        if (source is null || instanced[index])
            return source;
        var copy = new Material(source) { name = source.name + " (Instance)" };
        shared[index] = copy;
        instanced[index] = true;
        return copy;
    }

    private Bounds WorldBounds(Bounds local)
    {
        var matrix = TransformMatrix.LocalToWorld(transform);
        var min = local.min;
        var max = local.max;
        var result = new Bounds(matrix.MultiplyPoint3x4(local.center), Vector3.zero);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.x : max.x, (corner & 2) == 0 ? min.y : max.y, (corner & 4) == 0 ? min.z : max.z);
            result.Encapsulate(matrix.MultiplyPoint3x4(point));
        }
        return result;
    }
}
