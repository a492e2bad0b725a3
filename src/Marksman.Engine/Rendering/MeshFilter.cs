using Marksman.Engine.Objects;

namespace Marksman.Engine.Rendering;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? shared;
    private bool ownsCopy;

    public Mesh? sharedMesh
    {
        get => shared;
        set
        {
            shared = value;
            ownsCopy = false;
        }
    }

    /// <summary>This object's own mesh: the shared one is copied on first access, so edits stay here.</summary>
    public Mesh? mesh
    {
        get
        {
            if (shared is null || ownsCopy)
                return shared;
            var copy = new Mesh(shared.name + " Instance");
            copy.SetAll(shared.vertices, shared.normals, shared.uv, shared.triangles);
            copy.colors = shared.colors;
            shared = copy;
            ownsCopy = true;
            return copy;
        }
        set => sharedMesh = value;
    }

    internal override void OnCloned(Func<Objects.Object?, Objects.Object?> remap) => ownsCopy = false;
}
