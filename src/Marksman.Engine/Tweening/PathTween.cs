/*
 * Moves an object along a route described by a parameter table. MoveTo and MoveFrom go through
 * Start, which has Settings check the table and add the component, then builds the route and puts
 * the object on its first point. Update then advances elapsed, eases the progress, asks PathPoint
 * for the position and, when the run does not loop, sends the completion message and removes the
 * component. Starting a tween does not end one already on the object, so call Stop first if both
 * should not write the position.
 */
using System.Globalization;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tweening;

/// <summary>
/// Moves an object along a point or a path, configured by named parameters:
/// path (Vector3[] or Transform[]), position (Vector3 or Transform), speed, time, delay,
/// easetype, looptype ("none", "loop", "pingPong"), islocal, orienttopath, oncomplete,
/// oncompletetarget, oncompleteparams, ignoretimescale. Path tweens follow the time scale unless
/// told otherwise. An unknown parameter name is an error and nothing moves.
/// </summary>
public sealed class PathTween : MonoBehaviour
{
    /// <summary>
    /// Start refuses the whole table when a key is not listed here, so a new parameter read in
    /// Settings must be added to this set too.
    /// </summary>
    private static readonly HashSet<string> Known = new(StringComparer.OrdinalIgnoreCase)
    {
        "path", "position", "speed", "time", "delay", "easetype", "looptype", "islocal", "orienttopath",
        "oncomplete", "oncompletetarget", "oncompleteparams", "ignoretimescale",
    };

    /// <summary>
    /// Filled by Start with at least two points, in local space when local is set and in world
    /// space otherwise.
    /// </summary>
    private Vector3[] points = [];
    /// <summary>
    /// Seconds for one pass along the route; at zero or less the first step after the delay already
    /// counts as the end.
    /// </summary>
    private float duration = 1f;
    private float delayLeft;
    private float elapsed;
    /// <summary>
    /// 1 from the first point to the last, -1 on the way back of a ping-pong.
    /// </summary>
    private float direction = 1f;
    private Func<float, float> ease = Easing.Linear;
    private PathLoopType loop;
    private bool local;
    private bool orient;
    private bool ignoreTimeScale;
    private string? onComplete;
    private GameObject? onCompleteTarget;
    private object? onCompleteParams;
    /// <summary>
    /// Tells an argument given as null from no argument at all.
    /// </summary>
    private bool hasCompleteParams;

    public bool isPaused { get; private set; }

    public bool isRunning => enabled && !isPaused;

    /// <summary>Builds the parameter table from name, value pairs: Hash("position", p, "time", 0.5f).</summary>
    public static Dictionary<string, object> Hash(params object[] pairs)
    {
        // Names that differ only in case share one entry, and a later pair replaces an earlier
        // one.
        var table = new Dictionary<string, object>(StringComparer.OrdinalIgnoreCase);
        // An odd count gives an empty table, which Start then refuses because it holds no
        // destination.
        if (pairs.Length % 2 != 0)
        {
            Log.Error("Path tween parameters come in name, value pairs; the last name has no value.");
            return table;
        }
        for (var i = 0; i < pairs.Length; i += 2)
        {
            if (pairs[i] is not string key)
            {
                Log.Error($"Path tween parameter name at {i.ToString(CultureInfo.InvariantCulture)} is not text.");
                continue;
            }
            table[key] = pairs[i + 1];
        }
        return table;
    }

    /// <summary>Moves from where the object is to the position or along the path; null when the parameters are bad.</summary>
    public static PathTween? MoveTo(GameObject target, IDictionary<string, object> args) => Start(target, args, from: false);

    /// <summary>Moves from the position (or the path's first point) back to where the object is now.</summary>
    public static PathTween? MoveFrom(GameObject target, IDictionary<string, object> args) => Start(target, args, from: true);

    public static void Pause(GameObject target)
    {
        foreach (var tween in target.GetComponents<PathTween>())
            tween.isPaused = true;
    }

    public static void Resume(GameObject target)
    {
        foreach (var tween in target.GetComponents<PathTween>())
            tween.isPaused = false;
    }

    /// <summary>Stops and removes every path tween of the object; it stays where it is.</summary>
    public static void Stop(GameObject target)
    {
        foreach (var tween in target.GetComponents<PathTween>())
        {
            // Makes isRunning false at once, whenever the removal itself takes effect. No
            // completion message is sent.
            tween.enabled = false;
            Destroy(tween);
        }
    }

    private static PathTween? Start(GameObject target, IDictionary<string, object> args, bool from)
    {
        var unknown = args.Keys.Where(k => !Known.Contains(k)).ToList();
        if (unknown.Count > 0)
        {
            Log.Error($"Path tween on \"{target.name}\": unknown parameter {string.Join(", ", unknown.Select(u => "\"" + u + "\""))}; not started.");
            return null;
        }
        var settings = new Settings(target, args);
        if (!settings.Read(out var tween))
            return null;
        // Must be read in the same space as the destinations, which is known only after Read has
        // filled local.
        var current = tween.local ? target.transform.localPosition : target.transform.position;
        // An empty path array ends here too. Read has already added the component by now, so it
        // has to be removed again.
        if (settings.Destinations.Count == 0)
        {
            Log.Error($"Path tween on \"{target.name}\" has neither \"path\" nor \"position\"; not started.");
            Destroy(tween);
            return null;
        }
        // The current position is part of the route. With the object at C and a path A, B, MoveTo
        // runs C, A, B and MoveFrom runs B, A, C.
        var route = new List<Vector3> { current };
        route.AddRange(settings.Destinations);
        if (from)
            route.Reverse();
        tween.points = route.ToArray();
        // Happens before any delay is counted, so with MoveFrom the object jumps to its starting
        // point straight away.
        tween.Place(tween.points[0]);
        // A positive speed replaces time: a route 10 units long at speed 5 takes 2 seconds. A
        // speed of zero or less leaves time in force.
        if (settings.Speed is { } speed && speed > 0f)
            tween.duration = PathLength(tween.points) / speed;
        return tween;
    }

    protected override void Update()
    {
        // Returning before any time is counted freezes the delay as well as the movement.
        if (isPaused)
            return;
        var delta = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        if (delayLeft > 0f)
        {
            delayLeft -= delta;
            if (delayLeft > 0f)
                return;
            // The part of the frame left after the delay goes into the movement: with 0.02 s of
            // delay left and a 0.05 s frame, 0.03 s is used.
            delta = -delayLeft;
            delayLeft = 0f;
        }
        elapsed += delta;
        var t = duration > 0f ? elapsed / duration : 1f;
        var done = false;
        if (t >= 1f)
        {
            switch (loop)
            {
                case PathLoopType.Loop:
                    // Carries the surplus into the next lap so that no time is lost: with duration
                    // 2 and elapsed 2.1, t is 1.05, then elapsed becomes 0.1 and t 0.05.
                    elapsed -= duration * MathF.Floor(t);
                    t = duration > 0f ? elapsed / duration : 0f;
                    break;
                case PathLoopType.PingPong:
                    elapsed -= duration * MathF.Floor(t);
                    t = duration > 0f ? elapsed / duration : 0f;
                    direction = -direction;
                    break;
                default:
                    t = 1f;
                    done = true;
                    break;
            }
        }
        // The way back feeds falling progress into the same curve, so it retraces the way out,
        // easing included.
        var progress = direction > 0f ? t : 1f - t;
        var point = PathPoint(points, ease(progress));
        if (orient)
        {
            // Aims at the point 0.01 of progress further on, turned into world space for a local
            // tween. The vector starts at the position held before Place runs, so there can still
            // be a direction at the end of the route, where the point ahead is the end itself.
            var ahead = PathPoint(points, Mathf.Clamp01(ease(Mathf.Clamp01(progress + (0.01f * direction)))));
            var towards = (local && transform.parent is { } parent ? parent.TransformPoint(ahead) : ahead) - transform.position;
            // A vector this short gives no dependable direction, so the old rotation stays.
            if (towards.sqrMagnitude > 1e-8f)
                transform.rotation = Quaternion.LookRotation(towards);
        }
        Place(point);
        if (!done)
            return;
        // Switched off before the message goes out, so the receiver already sees isRunning as
        // false.
        enabled = false;
        if (!string.IsNullOrEmpty(onComplete))
        {
            var receiver = onCompleteTarget ? onCompleteTarget! : gameObject;
            Messaging.Send(receiver, onComplete, hasCompleteParams ? new MessageArgument(onCompleteParams) : MessageArgument.None, SendMessageOptions.DontRequireReceiver);
        }
        Destroy(this);
    }

    private void Place(Vector3 point)
    {
        if (local)
            transform.localPosition = point;
        else
            transform.position = point;
    }

    /// <summary>A point at 0..1 along a Catmull-Rom curve through every point (a straight line for two).</summary>
    internal static Vector3 PathPoint(Vector3[] path, float t)
    {
        if (path.Length == 1)
            return path[0];
        // With two points t is not clamped, so an overshooting ease runs past the end and comes
        // back. Longer paths clamp t and wait at the end instead.
        if (path.Length == 2)
            return Vector3.LerpUnclamped(path[0], path[1], t);
        // Each section gets an equal share of t, whatever its length. Five points make 4 sections,
        // so t 0.6 scales to 2.4, which is section 2 at u 0.4.
        var sections = path.Length - 1;
        var scaled = Math.Clamp(t, 0f, 1f) * sections;
        // At t 1 the floor equals the number of sections; the cap stays on the last one, where u
        // is 1 and the result is the final point.
        var index = Math.Min((int)MathF.Floor(scaled), sections - 1);
        var u = scaled - index;
        var p1 = path[index];
        var p2 = path[index + 1];
        // The curve needs a neighbour on both sides. At either end of the path one is made by
        // mirroring the inner point across the end point.
        var p0 = index > 0 ? path[index - 1] : p1 + (p1 - p2);
        var p3 = index + 2 < path.Length ? path[index + 2] : p2 + (p2 - p1);
        return 0.5f * ((2f * p1) + ((p2 - p0) * u) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u * u) + (((3f * p1) - p0 - (3f * p2) + p3) * u * u * u));
    }

    /// <summary>
    /// Adds up 64 straight chords between samples, so the length of a curved route can come out
    /// slightly short.
    /// </summary>
    private static float PathLength(Vector3[] path)
    {
        const int Samples = 64;
        var length = 0f;
        var previous = PathPoint(path, 0f);
        for (var i = 1; i <= Samples; i++)
        {
            var next = PathPoint(path, i / (float)Samples);
            length += Vector3.Distance(previous, next);
            previous = next;
        }
        return length;
    }

    /// <summary>Reads and checks the parameter table, filling a new tween on the target.</summary>
    private sealed class Settings(GameObject target, IDictionary<string, object> args)
    {
        public List<Vector3> Destinations { get; } = new();

        public float? Speed { get; private set; }

        /// <summary>
        /// Reads on after a problem, so one call can log several. The component is added only if ok
        /// is still true at the end; when this returns false, tween is null.
        /// </summary>
        public bool Read(out PathTween tween)
        {
            tween = null!;
            var ok = true;
            var local = Flag("islocal", false, ref ok);
            var time = Number("time", 1f, ref ok);
            var delay = Number("delay", 0f, ref ok);
            var speed = args.ContainsKey("speed") ? Number("speed", 0f, ref ok) : (float?)null;
            var orient = Flag("orienttopath", false, ref ok);
            var ignore = Flag("ignoretimescale", false, ref ok);
            var ease = Easing.Linear;
            if (Get("easetype") is { } easeValue)
            {
                var found = Easing.Find(easeValue.ToString() ?? string.Empty);
                if (found is null)
                {
                    Fail($"unknown easetype \"{easeValue}\"", ref ok);
                }
                else
                {
                    ease = found;
                }
            }
            var loop = PathLoopType.None;
            if (Get("looptype") is { } loopValue)
            {
                // Text is matched against the member names of PathLoopType, so renaming a member
                // changes what callers may pass.
                if (loopValue is PathLoopType typed)
                    loop = typed;
                else if (!Enum.TryParse(loopValue.ToString(), ignoreCase: true, out loop))
                    Fail($"unknown looptype \"{loopValue}\"", ref ok);
            }
            ReadPoints(local, ref ok);
            var complete = Get("oncomplete");
            if (complete is not null and not string)
                Fail("\"oncomplete\" is not a method name", ref ok);
            var completeTarget = Get("oncompletetarget");
            if (completeTarget is not null and not GameObject)
                Fail("\"oncompletetarget\" is not a game object", ref ok);
            if (!ok)
                return false;
            Speed = speed;
            tween = target.AddComponent<PathTween>();
            tween.local = local;
            tween.duration = time;
            tween.delayLeft = delay;
            tween.orient = orient;
            tween.ignoreTimeScale = ignore;
            tween.ease = ease;
            tween.loop = loop;
            tween.onComplete = complete as string;
            tween.onCompleteTarget = completeTarget as GameObject;
            tween.hasCompleteParams = args.ContainsKey("oncompleteparams");
            tween.onCompleteParams = Get("oncompleteparams");
            return true;
        }

        /// <summary>
        /// A path wins over a position, which is then not looked at. Transforms are read once,
        /// here, so moving them later does not change the route.
        /// </summary>
        private void ReadPoints(bool local, ref bool ok)
        {
            if (Get("path") is { } path)
            {
                switch (path)
                {
                    case Vector3[] vectors:
                        Destinations.AddRange(vectors);
                        break;
                    case Transform[] transforms:
                        Destinations.AddRange(transforms.Select(t => local ? t.localPosition : t.position));
                        break;
                    default:
                        Fail("\"path\" is neither Vector3[] nor Transform[]", ref ok);
                        break;
                }
            }
            else if (Get("position") is { } position)
            {
                switch (position)
                {
                    case Vector3 vector:
                        Destinations.Add(vector);
                        break;
                    case Transform transform:
                        Destinations.Add(local ? transform.localPosition : transform.position);
                        break;
                    default:
                        Fail("\"position\" is neither a Vector3 nor a Transform", ref ok);
                        break;
                }
            }
        }

        /// <summary>
        /// Compares the keys itself, so case is ignored whatever comparer the dictionary uses. A
        /// missing name yields the default pair, whose Value is null, so callers cannot tell
        /// missing from null.
        /// </summary>
        private object? Get(string name) => args.FirstOrDefault(p => string.Equals(p.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

        /// <summary>
        /// Takes float, double and int only; a long or the text "1" is refused.
        /// </summary>
        private float Number(string name, float fallback, ref bool ok)
        {
            var value = Get(name);
            switch (value)
            {
                case null:
                    return fallback;
                case float f:
                    return f;
                case double d:
                    return (float)d;
                case int i:
                    return i;
                default:
                    Fail($"\"{name}\" is not a number", ref ok);
                    return fallback;
            }
        }

        private bool Flag(string name, bool fallback, ref bool ok)
        {
            var value = Get(name);
            if (value is null)
                return fallback;
            if (value is bool b)
                return b;
            Fail($"\"{name}\" is not true or false", ref ok);
            return fallback;
        }

        /// <summary>
        /// Returns normally after clearing ok, which lets Read go on to the next parameter.
        /// </summary>
        private void Fail(string problem, ref bool ok)
        {
            Log.Error($"Path tween on \"{target.name}\": {problem}; not started.");
            ok = false;
        }
    }
}
