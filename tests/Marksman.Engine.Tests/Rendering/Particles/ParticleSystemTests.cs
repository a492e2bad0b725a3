/*
 * Steps particle systems through simulated frames and compares counts, positions and play states
 * with values worked out by hand. Make gives a silent system with long-lived particles, and Single
 * builds on it to give one particle on a known path. Tests configure the system through the setup
 * callback, advance time with Step, then read particleCount, LiveParticles or the state flags.
 * Time and the engine's objects are static state, hence the shared collection.
 */
using Marksman.Engine.Animation;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering.Particles;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests.Rendering.Particles;

[Collection("Engine static state")]
public sealed class ParticleSystemTests : EngineFixture
{
    /// <summary>
    /// A lifetime of 100 s outlasts the tests that keep it, so the live count equals the number
    /// emitted. Emission over time is off, and setup runs last so that it can override either
    /// value.
    /// </summary>
    private static ParticleSystem Make(Action<ParticleSystem>? setup = null)
    {
        var system = new GameObject("fx").AddComponent<ParticleSystem>();
        system.main.startLifetime = 100f;
        system.emission.rateOverTime = 0f;
        setup?.Invoke(system);
        return system;
    }

    /// <summary>A system that plays nothing by itself and sends one particle straight forward from its centre.</summary>
    private static ParticleSystem Single(float speed, Action<ParticleSystem>? setup = null)
    {
        // Setup runs before Emit, so speed, space and rotation are in place when the particle is
        // born. With the shape disabled it starts at the centre and flies along the emitter's
        // forward.
        var system = Make(s =>
        {
            s.main.playOnAwake = false;
            s.main.startSpeed = speed;
            s.shape.enabled = false;
            setup?.Invoke(s);
        });
        system.Emit(1);
        return system;
    }

    /// <summary>
    /// The expected count is rate · delta · frames · timeScale, for instance 10 · 0.1 · 10 · 2 =
    /// 20. A time scale of 0 emits nothing.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.1f, 10, 1f, 10)]
    [InlineData(30f, 1f / 60f, 60, 1f, 30)]
    [InlineData(7f, 0.05f, 20, 1f, 7)]
    [InlineData(10f, 0.1f, 10, 2f, 20)]
    [InlineData(10f, 0.1f, 10, 0f, 0)]
    public void Rate_over_time_emits_the_expected_count_over_stepped_frames(float rate, float delta, int frames, float timeScale, int expected)
    {
        var system = Make(s => s.emission.rateOverTime = rate);
        Time.timeScale = timeScale;

        Step(frames, delta);

        Assert.Equal(expected, system.particleCount);
    }

    /// <summary>
    /// A full cycle of 1 s emits 5 + 3 = 8. At 2.1 s two cycles are done and the third has fired
    /// its first burst: 8 + 8 + 5 = 21. Without looping the count stays at 8.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f, 5)]
    [InlineData(true, 0.6f, 8)]
    [InlineData(true, 1.1f, 13)]
    [InlineData(true, 2.1f, 21)]
    [InlineData(false, 1.1f, 8)]
    public void Bursts_fire_at_their_time_in_every_cycle(bool loop, float seconds, int expected)
    {
        var system = Make(s =>
        {
            s.main.duration = 1f;
            s.main.loop = loop;
            s.emission.SetBursts(new Burst(0f, 5), new Burst(0.5f, 3));
        });

        // Rounded because a float quotient can land just under the whole number, and a plain cast
        // would then drop a frame.
        Step((int)MathF.Round(seconds / 0.1f), 0.1f);

        Assert.Equal(expected, system.particleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_a_finished_system_stops()
    {
        var system = Make(s =>
        {
            s.main.duration = 0.2f;
            s.main.loop = false;
            s.main.startLifetime = 0.5f;
            s.emission.SetBursts(new Burst(0f, 4));
        });

        // At 0.4 s the 0.2 s duration is over but the 0.5 s lifetime is not, so the system still
        // plays without emitting. It stops once the last particle has died.
        Step(4, 0.1f);
        Assert.Equal(4, system.particleCount);
        Assert.True(system.isPlaying);
        Assert.False(system.isEmitting);

        Step(3, 0.1f);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);
        Assert.True(system.isStopped);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_live_particles_finish()
    {
        var system = Make(s =>
        {
            s.emission.rateOverTime = 10f;
            s.main.startLifetime = 1f;
        });
        Step(5, 0.1f);
        var alive = system.particleCount;

        system.Stop();
        // Between Stop and the last death the system is neither playing nor stopped.
        Assert.False(system.isPlaying);
        Assert.False(system.isStopped);
        Step(5, 0.1f);
        Assert.InRange(system.particleCount, 1, alive);

        // This reaches 1.6 s. The last particle was born by 0.5 s and lives 1 s, so none can be
        // left.
        Step(6, 0.1f);
        Assert.Equal(0, system.particleCount);
        Assert.True(system.isStopped);
    }

    [Fact]
    public void Clear_and_stop_with_clear_empty_the_system()
    {
        var system = Make(s => s.emission.rateOverTime = 20f);
        Step(5, 0.1f);

        system.Clear();
        Assert.Equal(0, system.particleCount);
        Assert.True(system.isPlaying);

        Step(5, 0.1f);
        system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.particleCount);
        Assert.True(system.isStopped);
        // Steps on after the stop, to show that emission has ended and not just that the particles
        // were cleared.
        Step(3, 0.1f);
        Assert.Equal(0, system.particleCount);
    }

    [Fact]
    public void Gravity_and_velocity_over_lifetime_move_particles()
    {
        var system = Single(2f, s =>
        {
            s.main.gravityModifier = 1f;
            s.velocityOverLifetime.enabled = true;
            s.velocityOverLifetime.x = 3f;
        });

        Step(10, 0.1f);

        // Each step adds the pull to the velocity before moving: y = -g·dt²·(1 + 2 + ... + 10).
        var p = system.LiveParticles[0].position;
        Assert.Equal(3f, p.x, 3);
        // The sum 1 to 10 is 55 and dt² is 0.01. Moving before adding the pull would give 45
        // instead, so this pins the order of the two.
        Assert.Equal(-ParticleSystem.Gravity * 0.01f * 55f, p.y, 3);
        Assert.Equal(2f, p.z, 3);
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.Local, 6f)]
    [InlineData(ParticleSystemSimulationSpace.World, 1f)]
    public void Local_particles_follow_a_moving_emitter_and_world_ones_stay_behind(ParticleSystemSimulationSpace space, float expectedX)
    {
        var system = Single(1f, s =>
        {
            s.main.simulationSpace = space;
            s.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        });

        Step(4, 0.25f);
        // Moved after the last step, so the position read below must already reflect the
        // transform. After 1 s at speed 1 the particle is 1 along x: a local one is now at 5 + 1 =
        // 6, a world one stays at 1.
        system.transform.position = new Vector3(5f, 0f, 0f);

        // Turned 90° about y, the emitter's forward is world +x.
        var p = system.LiveParticles[0].position;
        Assert.Equal(expectedX, p.x, 3);
        Assert.Equal(0f, p.z, 3);
    }

    [Fact]
    public void Wind_drift_set_in_world_space_ignores_the_emitter_turn()
    {
        var system = Single(0f, s =>
        {
            s.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
            s.velocityOverLifetime.enabled = true;
            s.velocityOverLifetime.space = ParticleSystemSimulationSpace.World;
            s.velocityOverLifetime.x = 2f;
            s.velocityOverLifetime.y = -1f;
        });

        // Half a second of drift gives (2 · 0.5, -1 · 0.5, 0). Were the drift turned with the
        // emitter, its x part would end up along z.
        Step(2, 0.25f);

        var p = system.LiveParticles[0].position;
        Assert.True(new Vector3(1f, -0.5f, 0f) == p, p.ToString());
    }

    [Fact]
    public void Colour_and_size_follow_the_particle_life()
    {
        var system = Single(0f, s =>
        {
            s.main.startLifetime = 1f;
            s.main.startSize = 2f;
            s.colorOverLifetime.enabled = true;
            s.colorOverLifetime.color = Gradient.Between(Color.white, new Color(1f, 0f, 0f, 0f));
            s.sizeOverLifetime.enabled = true;
            s.sizeOverLifetime.size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0f));
        });

        // A quarter of the 1 s life has passed. The size is 2 · (1 - 0.25) = 1.5, and green, blue
        // and alpha have fallen from 1 to 0.75.
        Step(1, 0.25f);

        var p = system.LiveParticles[0];
        Assert.Equal(1.5f, p.size, 3);
        Assert.True(new Color(1f, 0.75f, 0.75f, 0.75f) == p.color, p.color.ToString());
    }

    [Fact]
    public void Pause_freezes_and_play_resumes()
    {
        var system = Make(s => s.emission.rateOverTime = 10f);
        Step(5, 0.1f);
        system.Pause();

        Step(5, 0.1f);
        Assert.Equal(5, system.particleCount);
        Assert.True(system.isPaused);

        // Emission carries on from where it paused: 5 more particles, with no catching up for the
        // 0.5 s spent paused.
        system.Play();
        Step(5, 0.1f);
        Assert.Equal(10, system.particleCount);
    }

    [Fact]
    public void Simulate_fast_forwards_from_the_start_and_leaves_the_system_paused()
    {
        var system = Make(s => s.emission.rateOverTime = 10f);
        Step(3, 0.1f);

        // The 3 particles already emitted are discarded, so 2 s at 10 per second gives 20 and not
        // 23.
        system.Simulate(2f);

        Assert.Equal(20, system.particleCount);
        Assert.True(system.isPaused);
    }

    /// <summary>
    /// Neither run sets a seed, so equal results rest on new systems starting from the same one.
    /// With a radius of 0 the particles leave from a single point, which makes the angle of a
    /// position the angle of its flight.
    /// </summary>
    [Fact]
    public void The_same_seed_gives_the_same_particles_and_the_cone_keeps_its_angle()
    {
        Vector3[] Run()
        {
            var system = Make(s =>
            {
                s.main.playOnAwake = false;
                s.main.startSpeed = new MinMaxCurve(1f, 3f);
                s.shape.radius = 0f;
                s.shape.angle = 20f;
            });
            system.Play();
            system.Emit(50);
            Step(1, 0.1f);
            var positions = system.LiveParticles.ToArray().Select(p => p.position).ToArray();
            Marksman.Engine.Objects.Object.DestroyImmediate(system.gameObject);
            return positions;
        }

        var first = Run();
        var second = Run();

        Assert.Equal(first, second);
        Assert.All(first, p => Assert.InRange(Vector3.Angle(Vector3.forward, p), 0f, 20.01f));
        // Guards against an emitter that passes the checks above by sending its particles along
        // one path.
        Assert.True(first.Distinct().Count() > 40);
    }

    [Fact]
    public void Deactivating_clears_and_reactivating_plays_again()
    {
        var system = Make(s => s.emission.rateOverTime = 10f);
        Step(5, 0.1f);

        system.gameObject.SetActive(false);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);

        system.gameObject.SetActive(true);
        Assert.True(system.isPlaying);
        // Counting starts afresh: 0.2 s at 10 per second gives 2, with nothing left from before.
        Step(2, 0.1f);
        Assert.Equal(2, system.particleCount);
    }

    [Fact]
    public void Max_particles_caps_the_live_count()
    {
        var system = Make(s =>
        {
            s.main.maxParticles = 8;
            s.emission.rateOverTime = 100f;
        });

        // Without the cap, 1 s at this rate would leave 100 alive.
        Step(10, 0.1f);

        Assert.Equal(8, system.particleCount);
    }
}
