/*
 * Runs a particle emitter as a small state machine over a pooled array. Update calls Advance,
 * which ages and moves the live particles, then emits by rate and bursts through Spawn, and
 * finally stops the system once nothing is left to do. Play, Pause, Stop, Clear and Simulate apply
 * their private counterparts to this system and, on request, to those below it. Positions are
 * simulated in local or world space, and LiveParticles turns them into world positions for
 * drawing.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Rendering.Particles;

/// <summary>
/// An emitter of billboard particles, simulated in Update by the scaled frame time. Its random
/// picks come from its own seeded source, so the same settings and frames give the same particles.
/// </summary>
public sealed class ParticleSystem : MonoBehaviour
{
    /// <summary>Downward pull per unit of <see cref="MainModule.gravityModifier"/>.</summary>
    public const float Gravity = 9.81f;

    private const int DefaultSeed = 0x5EED;

    private MainModule mainModule = new();
    private EmissionModule emissionModule = new();
    private ShapeModule shapeModule = new();
    private VelocityOverLifetimeModule velocityModule = new();
    private ColorOverLifetimeModule colorModule = new();
    private SizeOverLifetimeModule sizeModule = new();
    /// <summary>
    /// Live particles fill indices 0 to count - 1 in no lasting order; slots beyond that hold stale
    /// data.
    /// </summary>
    private Particle[] particles = new Particle[16];
    private int count;
    private RandomSource random = new(DefaultSeed);
    private int seed = DefaultSeed;
    private RunState runState = RunState.Stopped;
    /// <summary>
    /// Meaningful only while paused; PlaySelf returns to it.
    /// </summary>
    private RunState stateBeforePause;
    /// <summary>
    /// Seconds since play began, not wrapped at the end of a cycle, so that EmitBursts can tell one
    /// cycle from the next.
    /// </summary>
    private double playedTime;
    /// <summary>
    /// The fraction of a particle owed from earlier steps.
    /// </summary>
    private double emissionCarry;
    private bool emitting;
    /// <summary>
    /// True until the first emission step is over, so that a burst at time 0 is not missed.
    /// </summary>
    private bool includeStartBursts;
    /// <summary>
    /// Keeps OnEnable from playing before Start has run.
    /// </summary>
    private bool started;

    /// <summary>
    /// Stopping means that nothing more is emitted but live particles still move; Advance turns it
    /// into Stopped when the last one dies.
    /// </summary>
    private enum RunState
    {
        Stopped,
        Playing,
        Stopping,
        Paused,
    }

    public MainModule main => mainModule;

    public EmissionModule emission => emissionModule;

    public ShapeModule shape => shapeModule;

    public VelocityOverLifetimeModule velocityOverLifetime => velocityModule;

    public ColorOverLifetimeModule colorOverLifetime => colorModule;

    public SizeOverLifetimeModule sizeOverLifetime => sizeModule;

    /// <summary>The billboard picture (none: plain quads in the particle colour).</summary>
    public Texture2D? billboardTexture { get; set; }

    /// <summary>Multiplies every particle's colour when drawn.</summary>
    public Color tintColor { get; set; } = Color.white;

    /// <summary>Seed of the random picks; setting it restarts the sequence. Each play from stopped starts it afresh.</summary>
    public int randomSeed
    {
        get => seed;
        set
        {
            seed = value;
            random = new RandomSource(value);
        }
    }

    /// <summary>Playing, including a finished cycle whose particles are still alive.</summary>
    public bool isPlaying => runState == RunState.Playing;

    public bool isEmitting => runState == RunState.Playing && emitting;

    /// <summary>Stopped with no particle left (a stopping system whose particles still live is neither playing nor stopped).</summary>
    public bool isStopped => runState == RunState.Stopped;

    public bool isPaused => runState == RunState.Paused;

    public int particleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => mainModule.loop && mainModule.duration > 0f
        ? (float)(playedTime % mainModule.duration)
        : (float)Math.Min(playedTime, mainModule.duration);

    internal Texture2D Texture => billboardTexture ?? SoftParticleTexture.Get();

    /// <summary>The live particles with world positions, for drawing.</summary>
    internal ReadOnlySpan<Particle> LiveParticles
    {
        get
        {
            var local = mainModule.simulationSpace == ParticleSystemSimulationSpace.Local && IsAttached;
            for (var i = 0; i < count; i++)
            {
                ref var p = ref particles[i];
                // Each read refreshes the stored position, so local particles follow the emitter's
                // current transform.
                p.position = local ? transform.TransformPoint(p.SimulationPosition) : p.SimulationPosition;
            }
            return particles.AsSpan(0, count);
        }
    }

    public void Play(bool withChildren = true) => ForEach(withChildren, static s => s.PlaySelf());

    public void Pause(bool withChildren = true) => ForEach(withChildren, static s => s.PauseSelf());

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting) =>
        ForEach(withChildren, s => s.StopSelf(stopBehavior));

    /// <summary>Removes every live particle (the emitter's state is kept).</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s.ClearSelf());

    /// <summary>Emits <paramref name="count"/> particles now, playing or not; a stopped system simulates them until they die.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn(NormalizedCycleTime);
        // Advance skips a stopped system, so without this change of state the new particles would
        // hang still and never die.
        if (runState == RunState.Stopped && this.count > 0)
            runState = RunState.Stopping;
    }

    /// <summary>Fast-forwards by <paramref name="t"/> seconds (from a fresh start when <paramref name="restart"/>), then pauses.</summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true) =>
        ForEach(withChildren, s => s.SimulateSelf(t, restart));

    protected override void Start()
    {
        started = true;
        if (mainModule.playOnAwake)
            PlaySelf();
    }

    protected override void OnEnable()
    {
        RenderWorld.Add(this);
        if (started && mainModule.playOnAwake)
            PlaySelf();
    }

    protected override void OnDisable()
    {
        RenderWorld.Remove(this);
        // Clearing leaves the state Stopped, so that enabling it again starts a fresh run instead
        // of resuming.
        StopSelf(ParticleSystemStopBehavior.StopEmittingAndClear);
    }

    protected override void Update() => Advance(Time.deltaTime);

    internal override void OnCloned(Func<Objects.Object?, Objects.Object?> remap)
    {
        base.OnCloned(remap);
        // Each module is copied so that changing the clone's settings leaves the source's alone.
        mainModule = mainModule.Copy();
        emissionModule = emissionModule.Copy();
        shapeModule = shapeModule.Copy();
        velocityModule = velocityModule.Copy();
        colorModule = colorModule.Copy();
        sizeModule = sizeModule.Copy();
        random = new RandomSource(seed);
        started = false;
        ClearSelf();
        // ClearSelf only ends the Stopping state, so a clone of a playing or paused system needs
        // this as well.
        runState = RunState.Stopped;
    }

    /// <summary>One simulation step: particles age and move, then this step's emission is made.</summary>
    internal void Advance(float deltaTime)
    {
        if (runState is RunState.Stopped or RunState.Paused || deltaTime <= 0f)
            return;
        // Existing particles move before new ones are made, so a new particle is not aged in the
        // step that creates it.
        UpdateParticles(deltaTime);
        if (runState == RunState.Playing && emitting)
            EmitOver(deltaTime);
        // A looping system with no particles stays in Playing, since it may emit again later.
        if (count == 0 && (runState == RunState.Stopping || (runState == RunState.Playing && !emitting)))
            runState = RunState.Stopped;
    }

    private float NormalizedCycleTime => mainModule.duration > 0f ? time / mainModule.duration : 0f;

    private void PlaySelf()
    {
        switch (runState)
        {
            case RunState.Playing:
                // A finished single cycle is still Playing while its particles live, so Play has
                // no effect until they are gone.
                return;
            case RunState.Paused:
                // Resuming keeps the played time, the carry and the random sequence, and a system
                // paused while stopping goes on stopping.
                runState = stateBeforePause;
                if (runState != RunState.Stopped)
                    return;
                break;
        }
        // Restarting from Stopping skips this: the remaining particles stay and the random
        // sequence runs on.
        if (runState == RunState.Stopped)
            random = new RandomSource(seed);
        runState = RunState.Playing;
        playedTime = 0d;
        emissionCarry = 0d;
        emitting = true;
        includeStartBursts = true;
    }

    private void PauseSelf()
    {
        if (runState is RunState.Paused or RunState.Stopped)
            return;
        stateBeforePause = runState;
        runState = RunState.Paused;
    }

    private void StopSelf(ParticleSystemStopBehavior behavior)
    {
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear)
            count = 0;
        emitting = false;
        // This also ends a pause, so particles left in a paused system start moving again until
        // they die.
        runState = count > 0 ? RunState.Stopping : RunState.Stopped;
    }

    private void ClearSelf()
    {
        count = 0;
        if (runState == RunState.Stopping)
            runState = RunState.Stopped;
    }

    private void SimulateSelf(float t, bool restart)
    {
        if (restart)
        {
            count = 0;
            // Forces PlaySelf down its fresh-start path, with the seed restarted.
            runState = RunState.Stopped;
            PlaySelf();
        }
        else if (runState is RunState.Stopped or RunState.Paused)
        {
            PlaySelf();
        }
        // Long jumps are cut into steps of at most 0.02 s, so 0.05 s runs as 0.02, 0.02 and about
        // 0.01. One large step would move particles more coarsely.
        const float Slice = 1f / 50f;
        var left = Math.Max(0f, t);
        while (left > 0f)
        {
            var step = Math.Min(Slice, left);
            Advance(step);
            left -= step;
        }
        // Has no effect if the run has already ended in Stopped.
        PauseSelf();
    }

    private void EmitOver(float deltaTime)
    {
        // The lower limit keeps the divisions by duration in EmitBursts defined when the setting
        // is zero.
        var duration = Math.Max(mainModule.duration, 1e-4f);
        var from = playedTime;
        var to = from + deltaTime;
        var loop = mainModule.loop;
        // A single cycle emits only up to its end: with duration 5, a step from 4.99 to 5.01
        // counts 0.01 s.
        var emitUntil = loop ? to : Math.Min(to, duration);
        if (emissionModule.enabled)
        {
            var rate = Math.Max(0f, emissionModule.rateOverTime.Evaluate(NormalizedCycleTime, random.value));
            // At 10 particles per second and steps of 0.02 s, each step adds 0.2, so the fifth one
            // yields a particle.
            emissionCarry += rate * (emitUntil - from);
            // The tolerance keeps 0.1 + 0.1 + ... from falling a particle short to rounding.
            var whole = (int)Math.Floor(emissionCarry + 1e-6);
            // The tolerance can round up to a whole particle not quite reached, which would leave
            // a tiny negative carry.
            emissionCarry = Math.Max(0d, emissionCarry - whole);
            EmitBursts(from, emitUntil, duration, loop);
            // Set before the loop because NormalizedCycleTime reads it for each Spawn.
            playedTime = to;
            for (var i = 0; i < whole; i++)
                Spawn(NormalizedCycleTime);
        }
        else
        {
            playedTime = to;
        }
        // Cleared even when emission is disabled, so enabling it later does not fire the start
        // burst late.
        includeStartBursts = false;
        if (!loop && to >= duration)
            emitting = false;
    }

    /// <summary>Bursts whose moments (cycle start + time + k·interval) fall in (from, to]; the start itself counts on the first step.</summary>
    private void EmitBursts(double from, double to, double duration, bool loop)
    {
        var bursts = emissionModule.Bursts;
        if (bursts.Length == 0)
            return;
        // A step can touch several cycles. With duration 5, looping from 4.99 to 5.01 covers
        // cycles 0 and 1, and a burst at time 0 fires at 5 in cycle 1.
        var firstCycle = loop ? (long)Math.Floor(from / duration) : 0;
        var lastCycle = loop ? (long)Math.Floor(to / duration) : 0;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            foreach (var burst in bursts)
            {
                var repeats = Math.Max(1, burst.cycleCount);
                for (var k = 0; k < repeats; k++)
                {
                    var moment = burst.time + (k * (double)Math.Max(burst.repeatInterval, 1e-4f));
                    // Moments rise with k, so the rest can be skipped. When looping, a moment
                    // equal to the duration belongs to the next cycle's start and is left out; a
                    // single cycle still accepts it.
                    if (moment > duration || (loop && moment >= duration))
                        break;
                    var at = (cycle * duration) + moment;
                    // Excluding from and including to makes a moment on the border of two steps
                    // fire once, in the earlier step.
                    var crossed = includeStartBursts && at == from ? at <= to : at > from && at <= to;
                    if (crossed)
                    {
                        for (var n = 0; n < burst.count; n++)
                            Spawn((float)(moment / duration));
                    }
                }
            }
        }
    }

    private void Spawn(float cycleTime)
    {
        // Particles over the limit are dropped, not queued, and use up no random values.
        if (count >= Math.Max(0, mainModule.maxParticles))
            return;
        if (count == particles.Length)
            Array.Resize(ref particles, particles.Length * 2);
        var (position, direction) = shapeModule.Sample(random);
        // The order of the random draws here and in the initializer below decides which value each
        // setting gets, so reordering them changes the result for a given seed.
        var speed = mainModule.startSpeed.Evaluate(cycleTime, random.value);
        var velocity = direction * speed;
        if (mainModule.simulationSpace == ParticleSystemSimulationSpace.World && IsAttached)
        {
            // World particles are placed once at birth, so moving the emitter afterwards leaves
            // them behind.
            position = transform.TransformPoint(position);
            velocity = transform.TransformDirection(velocity);
        }
        var lifetime = Math.Max(0f, mainModule.startLifetime.Evaluate(cycleTime, random.value));
        var size = mainModule.startSize.Evaluate(cycleTime, random.value);
        var color = mainModule.startColor.Evaluate(cycleTime, random.value);
        var particle = new Particle
        {
            SimulationPosition = position,
            position = position,
            velocity = velocity,
            startLifetime = lifetime,
            remainingLifetime = lifetime,
            StartSize = size,
            size = size,
            StartColor = color,
            color = color,
            rotation = mainModule.startRotation.Evaluate(cycleTime, random.value),
            Pick = random.value,
        };
        // Applies the values for age 0 now, since the particle can be drawn before its first
        // update.
        ApplyOverLifetime(ref particle);
        particles[count++] = particle;
    }

    private void UpdateParticles(float deltaTime)
    {
        var world = mainModule.simulationSpace == ParticleSystemSimulationSpace.World || !IsAttached;
        var gravity = Vector3.down * (Gravity * mainModule.gravityModifier);
        // Local particles are turned with the emitter when drawn, so gravity is turned the
        // opposite way first to keep pulling downwards in the world.
        if (!world)
            gravity = transform.InverseTransformDirection(gravity);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.remainingLifetime -= deltaTime;
            if (p.remainingLifetime <= 0f)
            {
                // Fills the gap with the last particle instead of shifting the rest; stepping i
                // back makes the moved one get its own update.
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.velocity += gravity * deltaTime;
            // Drift is added to the movement only, not stored in velocity, so it does not build up
            // from step to step.
            p.SimulationPosition += (p.velocity + Drift(ref p, world)) * deltaTime;
            p.position = p.SimulationPosition;
            ApplyOverLifetime(ref p);
        }
    }

    /// <summary>The velocity-over-lifetime drift, turned into the simulation space.</summary>
    private Vector3 Drift(ref Particle p, bool simulateInWorld)
    {
        if (!velocityModule.enabled)
            return Vector3.zero;
        var age = p.Age01;
        var drift = new Vector3(velocityModule.x.Evaluate(age, p.Pick), velocityModule.y.Evaluate(age, p.Pick), velocityModule.z.Evaluate(age, p.Pick));
        var driftInWorld = velocityModule.space == ParticleSystemSimulationSpace.World;
        // No turn is needed when both spaces agree, and none is possible without a transform.
        if (driftInWorld == simulateInWorld || !IsAttached)
            return drift;
        return simulateInWorld ? transform.TransformDirection(drift) : transform.InverseTransformDirection(drift);
    }

    private void ApplyOverLifetime(ref Particle p)
    {
        var age = p.Age01;
        // Starts from the birth values each time; multiplying the current size or colour would
        // compound the change every step.
        p.size = sizeModule.enabled ? p.StartSize * sizeModule.size.Evaluate(age, p.Pick) : p.StartSize;
        p.color = colorModule.enabled ? p.StartColor * colorModule.color.Evaluate(age, p.Pick) : p.StartColor;
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (!withChildren || !IsAttached)
            return;
        foreach (var child in gameObject.GetComponentsInChildren<ParticleSystem>(true))
        {
            // The search can return this system too, which would otherwise run the action twice.
            if (!ReferenceEquals(child, this))
                action(child);
        }
    }
}
