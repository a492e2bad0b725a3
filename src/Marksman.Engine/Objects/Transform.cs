/*
 * Stores one pose relative to the parent and derives world values by recursing up parentTransform,
 * so moving a parent moves its descendants without writing to them, and a read costs more the
 * deeper the object sits. World setters convert through the parent's inverse and end in the local
 * setters, which raise hasChanged. The hierarchy is held twice, in the child's parentTransform and
 * in the parent's children list; SetParent and DetachFromParent must change both together.
 * SetParent also carries persistence over to a new root and refreshes the active state.
 */
using System.Collections;
using Marksman.Engine.Maths;

namespace Marksman.Engine.Objects;

/// <summary>
/// Position, rotation and scale of a game object, relative to its parent, and the hierarchy.
/// World values are derived from the parent chain on each read, so they are never stale.
/// </summary>
public sealed class Transform : Component, IEnumerable<Transform>
{
    /// <summary>
    /// Sibling order is the order of this list, and a capacity of zero spares leaf objects a
    /// backing array.
    /// </summary>
    private readonly List<Transform> children = new(0);
    private Vector3 localPositionValue;
    /// <summary>
    /// Rotation and scale need explicit starts: an all-zero quaternion is no rotation, and a zero
    /// scale would collapse every child point onto this origin.
    /// </summary>
    private Quaternion localRotationValue = Quaternion.identity;
    private Vector3 localScaleValue = Vector3.one;

    public Transform? parent
    {
        // Assigning here keeps the world pose; call SetParent with false to keep the local values
        // instead.
        get => parentTransform;
        set => SetParent(value, true);
    }

    private Transform? parentTransform;

    public Transform root
    {
        get
        {
            var current = this;
            // The pattern test looks at the raw link, whereas the overloaded == of Object would
            // read a destroyed parent as null and end the walk early.
            while (current.parentTransform is not null)
                current = current.parentTransform;
            return current;
        }
    }

    public int childCount => children.Count;

    /// <summary>Set whenever the pose changes; game code clears it.</summary>
    public bool hasChanged { get; set; }

    /// <summary>
    /// A write raises hasChanged on this transform alone, even for an equal value; children that
    /// move along with it keep their flags as they were.
    /// </summary>
    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            localPositionValue = value;
            hasChanged = true;
        }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set
        {
            // Normalizing on each write keeps repeated products, such as those of Rotate, from
            // drifting away from unit length.
            localRotationValue = value.normalized;
            hasChanged = true;
        }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            localScaleValue = value;
            hasChanged = true;
        }
    }

    /// <summary>
    /// The angles are not stored but derived from the quaternion, so a read may return different
    /// angles for the same rotation than were set.
    /// </summary>
    public Vector3 localEulerAngles
    {
        get => localRotationValue.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        // The local position is a point in the parent's space. Under an unrotated parent at x = 10
        // with scale 2, local x = 3 reads as 10 + 2 * 3 = 16, and writing 16 stores (16 - 10) / 2
        // = 3.
        get => parentTransform is null ? localPositionValue : parentTransform.TransformPoint(localPositionValue);
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => parentTransform is null ? localRotationValue : parentTransform.rotation * localRotationValue;
        // World is parent * local, so local is inverse(parent) * world; quaternion products do not
        // commute, so the order matters.
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale, exact when no parent combines rotation with non-uniform scale.</summary>
    public Vector3 lossyScale => parentTransform is null ? localScaleValue : Vector3.Scale(parentTransform.lossyScale, localScaleValue);

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    /// <summary>
    /// Setting right or up replaces the whole rotation with the turn from the world axis to the
    /// value, so any earlier roll about that axis is lost.
    /// </summary>
    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    public void SetLocalPositionAndRotation(Vector3 newLocalPosition, Quaternion newLocalRotation)
    {
        localPosition = newLocalPosition;
        localRotation = newLocalRotation;
    }

    public Vector3 TransformPoint(Vector3 point)
    {
        // Scale comes first, then rotation, then offset. With local x = 1, scale 2 and no
        // rotation, point x = 3 becomes 2 * 3 + 1 = 7 in the parent's space.
        var local = (localRotationValue * Vector3.Scale(localScaleValue, point)) + localPositionValue;
        return parentTransform is null ? local : parentTransform.TransformPoint(local);
    }

    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        // Undoes TransformPoint from the outside in: the ancestors first, then this offset,
        // rotation and scale. The 7 of that example comes back as (7 - 1) / 2 = 3.
        var inParent = parentTransform is null ? point : parentTransform.InverseTransformPoint(point);
        return DivideByScale(Quaternion.Inverse(localRotationValue) * (inParent - localPositionValue), localScaleValue);
    }

    public Vector3 InverseTransformPoint(float x, float y, float z) => InverseTransformPoint(new Vector3(x, y, z));

    /// <summary>Rotates a direction into world space (scale does not apply).</summary>
    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;

    /// <summary>Rotates and scales a vector into world space (position does not apply).</summary>
    public Vector3 TransformVector(Vector3 vector)
    {
        var local = localRotationValue * Vector3.Scale(localScaleValue, vector);
        return parentTransform is null ? local : parentTransform.TransformVector(local);
    }

    public Vector3 InverseTransformVector(Vector3 vector)
    {
        // The same steps as InverseTransformPoint without subtracting the offset, since a vector
        // has no position.
        var inParent = parentTransform is null ? vector : parentTransform.InverseTransformVector(vector);
        return DivideByScale(Quaternion.Inverse(localRotationValue) * inParent, localScaleValue);
    }

    /// <summary>
    /// The own-axes case only rotates the translation, so its length is in world units whatever the
    /// scale is.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Translate(Vector3 translation, Transform? relativeTo) =>
        position += relativeTo is null ? translation : relativeTo.TransformDirection(translation);

    /// <summary>Rotates by Euler angles (z, then x, then y) about the local axes, or the world axes.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var delta = Quaternion.Euler(eulers);
        // Multiplying the delta on the right turns about the object's own axes, on the left about
        // the world axes. Swapping the operands would swap the two meanings.
        if (relativeTo == Space.Self)
            localRotation = localRotationValue * delta;
        else
            rotation = delta * rotation;
    }

    public void Rotate(float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self) =>
        Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self)
            localRotation = localRotationValue * Quaternion.AngleAxis(angle, axis);
        else
            rotation = Quaternion.AngleAxis(angle, axis) * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var turn = Quaternion.AngleAxis(angle, axis);
        // Turns the offset from the pivot, then the object itself by the same amount, so it keeps
        // the same side toward the pivot. Half a turn about the up axis through the origin takes
        // (1, 0, 0) to (-1, 0, 0).
        position = point + (turn * (position - point));
        rotation = turn * rotation;
    }

    /// <summary>Turns the forward axis toward the point; a point at the object's own position changes nothing.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - position;
        // The limit is on the squared length, so it stands for a distance of 1e-6; a shorter
        // direction is too small to define a facing.
        if (direction.sqrMagnitude < 1e-12f)
            return;
        rotation = Quaternion.LookRotation(direction, worldUp);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);

    /// <summary>
    /// Re-parents the transform. With <paramref name="worldPositionStays"/> the world pose is kept,
    /// otherwise the local values are kept and the world pose follows the new parent.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // With an unchanged parent nothing at all happens, whatever worldPositionStays says.
        if (ReferenceEquals(newParent, parentTransform) || IsDestroyed)
            return;
        // A cycle would make root loop forever and the world getters recurse without end.
        if (newParent is not null && (ReferenceEquals(newParent, this) || newParent.IsChildOf(this)))
        {
            Logging.Log.Warning($"\"{name}\" cannot become a child of itself or of its own child \"{newParent.name}\".");
            return;
        }
        // Read before the links change, because these getters go through the old parent chain.
        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;
        // DontDestroyOnLoad marks just the root, so a child that becomes a root itself has to take
        // the flag from the root it is leaving.
        var wasPersistent = root.gameObject.IsPersistent;
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        if (newParent is null)
            gameObject.IsPersistent = wasPersistent;
        if (worldPositionStays)
        {
            position = worldPosition;
            rotation = worldRotation;
            // Divides out the parent's scale so that lossyScale reads as before: world scale 6
            // under a parent of 2 is stored as 3. An axis on which the parent's scale is zero gets
            // 0.
            localScale = newParent is null ? worldScale : DivideByScale(worldScale, newParent.lossyScale);
        }
        // Needed for the branch that keeps local values, where no setter has run although the
        // world pose may differ.
        hasChanged = true;
        // Comes after links and pose are final. A root counts as having an active parent, so its
        // own active flag decides.
        gameObject.RefreshActiveInHierarchy(newParent is null || newParent.gameObject.activeInHierarchyCached);
    }

    internal void DetachFromParent()
    {
        // Cuts just the links: the local values stay, and unlike in SetParent neither persistence
        // nor the active state is updated.
        parentTransform?.children.Remove(this);
        parentTransform = null;
    }

    public Transform GetChild(int index)
    {
        // The cast turns a negative index into a huge one (-1 becomes 4294967295), so one
        // comparison covers both ends.
        if ((uint)index >= (uint)children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"\"{name}\" has {children.Count} children.");
        return children[index];
    }

    /// <summary>Finds a descendant by a path of child names ("a/b/c"); null when any step is missing.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // An empty path returns this transform itself.
        var current = this;
        // Walked as slices of the path, so a lookup each frame (animation bindings) allocates nothing.
        var rest = path.AsSpan();
        while (!rest.IsEmpty)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            // Empty steps are skipped, so "a//b" and "/a/b/" both resolve as "a/b".
            if (part.IsEmpty)
                continue;
            Transform? next = null;
            foreach (var child in current.children)
            {
                // Names match exactly, case included, and the first match in sibling order wins.
                // There is no backtracking: if the first "a" has no "b", a second "a" is not
                // tried.
                if (part.SequenceEqual(child.name) && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform? ancestor)
    {
        // Starts at this transform, so it counts as a child of itself; a null ancestor gives
        // false.
        for (var current = this; current is not null; current = current.parentTransform)
        {
            if (ReferenceEquals(current, ancestor))
                return true;
        }
        return false;
    }

    /// <summary>
    /// A root reports 0, the same as a first child.
    /// </summary>
    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null)
            return;
        var siblings = parentTransform.children;
        // Removed first, so the index counts among the other siblings and Count is the end
        // position. For A, B, C, moving A to int.MaxValue clamps to 2 and gives B, C, A.
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void DetachChildren()
    {
        // Iterates over a copy because SetParent removes each child from the list, which would
        // break a direct enumeration.
        foreach (var child in children.ToArray())
            child.SetParent(null, true);
    }

    internal Transform[] ChildrenSnapshot() => children.Count == 0 ? [] : children.ToArray();

    /// <summary>
    /// The live list, not a copy: code that may re-parent while iterating needs ChildrenSnapshot or
    /// SnapshotLists.Children.
    /// </summary>
    internal List<Transform> ChildList => children;

    /// <summary>The children as they are now; see <see cref="ChildEnumerator"/>.</summary>
    public ChildEnumerator GetEnumerator() => new(children);

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Gives 0 on an axis of zero scale instead of infinity or NaN, so inverse conversions lose
    /// that component: (6, 5, 4) by (2, 0, 4) gives (3, 0, 1).
    /// </summary>
    private static Vector3 DivideByScale(Vector3 value, Vector3 scale) => new(
        scale.x == 0f ? 0f : value.x / scale.x,
        scale.y == 0f ? 0f : value.y / scale.y,
        scale.z == 0f ? 0f : value.z / scale.z);
}
