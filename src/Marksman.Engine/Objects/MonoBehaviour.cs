using System.Collections;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Objects;

/// <summary>
/// Base class of game behaviours. Override the lifecycle methods you need; the engine finds the
/// overrides once per type and calls only those (see <see cref="BehaviourCallbacks"/>).
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    private List<Coroutine>? routines;
    private List<ReusableRoutine>? spareRoutines;

    internal BehaviourCallbacks Callbacks { get; }

    internal bool HasStarted { get; set; }

    internal bool IsStartQueued { get; set; }

    protected MonoBehaviour() => Callbacks = BehaviourCallbacks.For(GetType());

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        routines = null;
        spareRoutines = null;
        HasStarted = false;
        IsStartQueued = false;
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool pauseStatus)
    {
    }

    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal override void InvokeAwake() => Awake();

    internal override void InvokeEnable()
    {
        OnEnable();
        World.QueueStart(this);
    }

    internal override void InvokeDisable() => OnDisable();

    internal override void InvokeDestroy() => OnDestroy();

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (!active)
            StopAllCoroutines();
    }

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void CallApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void CallApplicationQuit() => OnApplicationQuit();

    /// <summary>
    /// Runs the routine at once up to its first yield and keeps resuming it each frame as its
    /// yields say. Returns null (and logs) when this object is inactive or destroyed.
    /// </summary>
    public Coroutine? StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!CanStart(routine))
            return null;
        var coroutine = new Coroutine(this, routine, pooled: false);
        Begin(coroutine);
        return coroutine;
    }

    /// <summary>
    /// Starts the routine as <see cref="StartCoroutine(IEnumerator)"/> does, for a starter that keeps
    /// no handle: the handle comes from a pool and goes back to it once the routine is over, so a
    /// routine started on every shot allocates none. Returns false (and logs) when this object is
    /// inactive or destroyed.
    /// </summary>
    public bool RunCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!CanStart(routine))
            return false;
        Begin(Scheduler.RentHandle(this, routine));
        return true;
    }

    /// <summary>
    /// A reusable routine of type <typeparamref name="T"/> of this behaviour that is not running: the
    /// one of an earlier run once that run is over, a new one only while all the others still run.
    /// Start it right away; an instance taken and never started stays out of use.
    /// </summary>
    public T TakeRoutine<T>()
        where T : ReusableRoutine, new()
    {
        spareRoutines ??= new List<ReusableRoutine>(1);
        for (var i = 0; i < spareRoutines.Count; i++)
        {
            if (spareRoutines[i] is T free && !free.IsRunning && !free.IsTaken)
            {
                free.IsTaken = true;
                return free;
            }
        }
        var made = new T { Owner = this, IsTaken = true };
        spareRoutines.Add(made);
        return made;
    }

    private bool CanStart(IEnumerator routine)
    {
        var reusable = routine as ReusableRoutine;
        if (IsDestroyed || !IsAttached || !gameObject.activeInHierarchy)
        {
            if (reusable is not null)
                reusable.IsTaken = false;
            Logging.Log.Error($"Coroutine couldn't be started because \"{name}\" ({GetType().Name}) is inactive or destroyed.");
            return false;
        }
        if (reusable is { IsRunning: true })
        {
            Logging.Log.Error($"Coroutine {routine.GetType().Name} on \"{name}\" ({GetType().Name}) is still running; take another instance for a run beside it.");
            return false;
        }
        reusable?.BeginRun();
        return true;
    }

    private void Begin(Coroutine coroutine)
    {
        (routines ??= new List<Coroutine>(2)).Add(coroutine);
        Scheduler.Start(coroutine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null || !ReferenceEquals(routine.Host, this))
            return;
        routine.Stop();
    }

    /// <summary>Stops the running routine that was started with this enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is null || routines is null)
            return;
        foreach (var running in routines.ToArray())
        {
            if (ReferenceEquals(running.Root, routine))
                running.Stop();
        }
    }

    public void StopAllCoroutines()
    {
        if (routines is null || routines.Count == 0)
            return;
        foreach (var running in routines.ToArray())
            running.Stop();
        routines.Clear();
    }

    /// <summary>Makes the list of running routines ahead (a parked copy), so that starting the first one allocates nothing.</summary>
    internal void PrepareRoutineList() => routines ??= new List<Coroutine>(2);

    internal void ForgetRoutine(Coroutine routine) => routines?.Remove(routine);

    /// <summary>Calls the named method of this behaviour after <paramref name="time"/> seconds of scaled time.</summary>
    public void Invoke(string methodName, float time) => Invoker.Schedule(this, methodName, time, 0f);

    /// <summary>Calls the named method after <paramref name="time"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        if (repeatRate <= 0f)
        {
            Logging.Log.Error($"InvokeRepeating \"{methodName}\" needs a repeat rate above zero (got {repeatRate.ToString(System.Globalization.CultureInfo.InvariantCulture)}).");
            return;
        }
        Invoker.Schedule(this, methodName, time, repeatRate);
    }

    public void CancelInvoke() => Invoker.Cancel(this, null);

    public void CancelInvoke(string methodName) => Invoker.Cancel(this, methodName);

    public bool IsInvoking() => Invoker.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => Invoker.IsInvoking(this, methodName);

    public static void print(object? message) => Logging.Log.Info(message?.ToString() ?? "Null");
}
