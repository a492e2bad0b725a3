using System.Collections;
using System.Reflection;
using Marksman.Engine.Maths;

namespace Marksman.Engine.Objects;

/// <summary>
/// Instantiate: copies a game object tree with its components. The copy is assembled inactive,
/// its fields copied and references into the original tree pointed at the copy, and only then
/// activated, so Awake sees a complete object.
/// </summary>
internal static class ObjectCloner
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldSpace) where T : Object
    {
        var sourceRoot = SourceRoot(original);
        var map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        var copyRoot = Copy(sourceRoot, map);
        Place(copyRoot, sourceRoot, parent, position, rotation, worldSpace);
        return (T)map[original];
    }

    /// <summary>
    /// A copy of <paramref name="template"/> that has not been activated yet, kept under <paramref name="holder"/>:
    /// its components have not woken, so <see cref="Place"/> later makes of it what Instantiate would have made then.
    /// </summary>
    public static GameObject CopyParked(GameObject template, Transform holder)
    {
        var sourceRoot = SourceRoot(template);
        var copyRoot = Copy(sourceRoot, new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance));
        copyRoot.transform.SetParent(holder, false);
        // Named now, as its placement will name it, so that the placement has no name to make.
        copyRoot.name = CloneName(sourceRoot.name);
        return copyRoot;
    }

    /// <summary>Puts an assembled, inactive copy where Instantiate puts it, names it and activates it as its source is.</summary>
    public static void Place(GameObject copyRoot, GameObject sourceRoot, Transform? parent, Vector3? position, Quaternion? rotation, bool worldSpace)
    {
        var copyTransform = copyRoot.transform;
        var sourceTransform = sourceRoot.transform;
        if (parent is not null)
        {
            copyTransform.SetParent(parent, false);
            if (worldSpace && position is null)
            {
                copyTransform.position = sourceTransform.position;
                copyTransform.rotation = sourceTransform.rotation;
            }
        }
        else
        {
            copyTransform.SetParent(null, false);
            if (position is null)
            {
                copyTransform.localPosition = sourceTransform.position;
                copyTransform.localRotation = sourceTransform.rotation;
                copyTransform.localScale = sourceTransform.lossyScale;
            }
        }
        if (position is { } p)
            copyTransform.position = p;
        if (rotation is { } r)
            copyTransform.rotation = r;
        if (!IsCloneName(copyRoot.name, sourceRoot.name))
            copyRoot.name = CloneName(sourceRoot.name);
        copyRoot.SetActive(sourceRoot.activeSelf);
    }

    // The last names given to copies, by their source's name: a template placed again and again (a
    // shot's bullet, case, hole) is named without building the same text each time.
    private static readonly Dictionary<string, string> CloneNames = new(StringComparer.Ordinal);
    private const int MostCloneNames = 256;

    private const string CloneSuffix = "(Clone)";

    /// <summary>Whether <paramref name="name"/> already reads as a copy of <paramref name="sourceName"/>.</summary>
    private static bool IsCloneName(string name, string sourceName) =>
        name.Length == sourceName.Length + CloneSuffix.Length
        && name.StartsWith(sourceName, StringComparison.Ordinal)
        && name.EndsWith(CloneSuffix, StringComparison.Ordinal);

    private static string CloneName(string sourceName)
    {
        if (CloneNames.TryGetValue(sourceName, out var name))
            return name;
        if (CloneNames.Count >= MostCloneNames)
            CloneNames.Clear();
        name = sourceName + CloneSuffix;
        CloneNames.Add(sourceName, name);
        return name;
    }

    private static GameObject SourceRoot(Object original)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
            throw new ArgumentException("The object to instantiate is destroyed.", nameof(original));
        return original switch
        {
            GameObject go => go,
            Component component => component.gameObject,
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be instantiated.", nameof(original)),
        };
    }

    /// <summary>The tree copied inactive, with the references into the source pointed at the copy.</summary>
    private static GameObject Copy(GameObject sourceRoot, Dictionary<Object, Object> map)
    {
        var copyRoot = CopyTree(sourceRoot, map);
        foreach (var (source, copy) in map.ToArray())
        {
            if (source is Component sourceComponent && copy is Component copyComponent && copy is not Transform)
                RemapFields(sourceComponent, copyComponent, map);
        }
        return copyRoot;
    }

    private static GameObject CopyTree(GameObject source, Dictionary<Object, Object> map)
    {
        var copy = new GameObject(source.name);
        copy.SetActive(false);
        Fill(source, copy, map);
        return copy;
    }

    private static void Fill(GameObject source, GameObject copy, Dictionary<Object, Object> map)
    {
        copy.tag = source.tag;
        copy.layer = source.layer;
        map[source] = copy;
        map[source.transform] = copy.transform;
        copy.transform.localPosition = source.transform.localPosition;
        copy.transform.localRotation = source.transform.localRotation;
        copy.transform.localScale = source.transform.localScale;
        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed)
                continue;
            var cloned = (Component)component.CloneShallow();
            map[component] = cloned;
            copy.AttachComponent(cloned);
        }
        foreach (var child in source.transform.ChildrenSnapshot())
        {
            if (child.IsDestroyed)
                continue;
            var childCopy = new GameObject(child.name);
            childCopy.transform.SetParent(copy.transform, false);
            childCopy.SetActive(child.gameObject.activeSelf);
            Fill(child.gameObject, childCopy, map);
        }
    }

    private static void RemapFields(Component source, Component copy, Dictionary<Object, Object> map)
    {
        Object? Remap(Object? value) => value is not null && map.TryGetValue(value, out var mapped) ? mapped : value;
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            switch (value)
            {
                case null:
                    continue;
                case Delegate:
                    field.SetValue(copy, null);
                    break;
                case Object obj:
                    field.SetValue(copy, Remap(obj));
                    break;
                case Array array:
                    var arrayCopy = (Array)array.Clone();
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        if (arrayCopy.GetValue(i) is Object element)
                            arrayCopy.SetValue(Remap(element), i);
                    }
                    field.SetValue(copy, arrayCopy);
                    break;
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list)
                        listCopy.Add(item switch
                        {
                            Object element => Remap(element),
                            ICloneRemappable remappable => remappable.RemappedCopy(Remap),
                            _ => item,
                        });
                    field.SetValue(copy, listCopy);
                    break;
            }
        }
        copy.OnCloned(Remap);
    }

    /// <summary>The fields game types declare; the engine's own base classes manage theirs.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached))
            return cached;
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(MonoBehaviour) && current != typeof(Behaviour)
            && current != typeof(Component); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(InstanceFields).Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
        }
        cached = fields.ToArray();
        FieldCache[type] = cached;
        return cached;
    }
}
