/*
 * Checks the small visual components: lights, slides, flip books, animation events, hiding timers,
 * spins and render order. Time-driven components are first given a frame, often of zero length so
 * that they start without time passing, and are then advanced through Step or through whole engine
 * frames. Results are read from the light, transform, material or active flag, and errors from a
 * captured log.
 */
using Marksman.Engine.Assets;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Rendering.Particles;
using Marksman.Engine.Runtime;
using Marksman.Game.InGame.Effects;
using Marksman.Game.Tests.Core;
using Marksman.Game.Tests.InGame.Guns;

namespace Marksman.Game.Tests.InGame.Effects;

[Collection("Game static state")]
public sealed class EffectBehaviourTests : CoreTestState
{
    [Fact]
    public void A_flickering_light_climbs_past_its_maximum_in_about_a_fifth_of_a_second_and_turns_down()
    {
        // Climbs from 0.2 at 4 per second, or 0.04 per step, so reaching 1 takes 20 steps. The
        // light turns only once it is above the maximum, and rounding may cost one more step.
        var lighting = LightWith(0.2f);
        lighting.flashingFlg = true;
        lighting.minLight = 0.2f;
        lighting.maxLight = 1f;
        lighting.lighting = 4f;
        var steps = 0;
        while (!lighting.lightOffFlg && steps < 100)
        {
            lighting.Step(0.01f);
            steps++;
        }
        Assert.InRange(steps, 20, 21);
        Assert.True(lighting.lightPower!.intensity > 1f);

        for (var i = 0; i < 30 && lighting.lightOffFlg; i++)
            lighting.Step(0.01f);
        Assert.False(lighting.lightOffFlg);
        // The light turns back after falling below its minimum of 0.2, by at most one step of
        // 0.04, hence the lower bound of 0.15.
        Assert.InRange(lighting.lightPower.intensity, 0.15f, 0.2f);
    }

    [Fact]
    public void A_kept_light_holds_for_its_keep_time_then_fades_and_stops_at_dark()
    {
        var lighting = LightWith(1f);
        lighting.lightKeepFlg = true;
        lighting.keepTime = 1f;
        lighting.lighting = 2f;
        // Fifty steps of 0.02 add up to the keep time of 1 s, at which the light must still be at
        // full strength.
        for (var i = 0; i < 50; i++)
            lighting.Step(0.02f);
        Assert.Equal(1f, lighting.lightPower!.intensity);

        // This step only crosses the keep time and does not fade the light. The next one takes off
        // 2 × 0.1 = 0.2, leaving 0.8.
        lighting.Step(0.02f);
        lighting.Step(0.1f);
        Assert.Equal(0.8f, lighting.lightPower.intensity, 4);
        // Twenty more steps would take off 4 in total, so the fade has to stop at zero rather than
        // go negative.
        for (var i = 0; i < 20; i++)
            lighting.Step(0.1f);
        Assert.Equal(0f, lighting.lightPower.intensity);
    }

    /// <summary>
    /// A time under one second covers only that share of the distance, so 0.5 s gives half. Longer
    /// times cover it all, and so does zero.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(0f, 1f)]
    public void The_forward_slide_covers_the_share_its_time_gives(float seconds, float share)
    {
        var slide = new GameObject("Slide").AddComponent<LocalPositionFrontMove>();
        slide.transform.position = new Vector3(1f, 0f, 0f);
        // Turned 90 degrees about y, forward points along +x. From x = 1 with a move of 4, half
        // the share ends at 3 and the full share at 5.
        slide.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        slide.frontMoveValue = 4f;
        slide.frontMoveSpendTime = seconds;
        EngineLoop.Frame(0f);
        // A step that adds up exactly to the slide time, so the last eased step lands on its end.
        for (var i = 0; i < 400; i++)
            slide.Step(1f / 64f);

        var expected = new Vector3(1f + (4f * share), 0f, 0f);
        Assert.True((slide.transform.position - expected).magnitude < 0.05f, slide.transform.position.ToString());
    }

    [Fact]
    public void The_flip_book_shows_the_frame_of_its_timer_left_to_right_and_top_to_bottom()
    {
        var anime = FlipBook(4, 2, playing: true);
        // Set just short of 0.25 because Step adds its time before choosing the frame.
        anime.timer = 0.25f - 0.01f;
        anime.Step(0.01f);

        // The offset is the fourth column and the bottom row, which is the eighth and last frame
        // of a 4 by 2 sheet; each cell measures 1/4 by 1/2.
        Assert.True(anime.thisMaterial!.GetTextureOffset(Material.MainTextureProperty) == new Vector2(0.75f, 0f));
        Assert.True(anime.thisMaterial.GetTextureScale(Material.MainTextureProperty) == new Vector2(0.25f, 0.5f));
    }

    [Theory]
    [InlineData(4, 2)]
    [InlineData(1, 3)]
    public void A_flip_book_played_once_holds_its_last_frame_until_the_particles_stop(int columns, int rows)
    {
        var anime = FlipBook(columns, rows, playing: true);
        anime.onceFlg = true;
        // The last frame sits in the bottom row at v = 0, in the rightmost column: 0.75 for four
        // columns and 0 for one.
        var last = new Vector2((columns - 1f) / columns, 0f);
        for (var i = 0; i < 200; i++)
            anime.Step(1f / 60f);
        Assert.True(anime.thisMaterial!.GetTextureOffset(Material.MainTextureProperty) == last);

        // Stopping the particles is what rewinds the book; until then more steps leave it on the
        // last frame.
        anime.thisPS!.Stop();
        anime.Step(1f / 60f);
        Assert.Equal(0f, anime.timer);
        Assert.True(anime.thisMaterial.GetTextureOffset(Material.MainTextureProperty) == Vector2.zero);
    }

    [Fact]
    public void An_effect_event_spawns_its_template_as_a_child_at_the_given_point_whatever_the_culture()
    {
        Marksman.Engine.Assets.Prefabs.Register("Prefabs/Effect/Spark", () => new GameObject("Spark"));
        var caller = new GameObject("Board").AddComponent<AnimationEventCaller>();
        caller.transform.position = new Vector3(2f, 0f, 0f);
        // German uses a decimal comma, so parsing "1.5" by the current culture would give a wrong
        // height.
        using (new CultureScope("de-DE"))
            caller.OnRunParticle("Spark,0,1.5,0,0,90,0");

        var spark = caller.transform.GetChild(0);
        // The fields are the name, three position values and three angles, applied relative to the
        // caller; its own place at x = 2 does not enter the local position.
        Assert.True(spark.localPosition == new Vector3(0f, 1.5f, 0f));
        Assert.True(spark.localRotation == Quaternion.Euler(0f, 90f, 0f));
    }

    /// <summary>
    /// The cases are too few fields, an angle that is not a number, a name that climbs out of the
    /// effect folder and a template that was never registered. Each must log exactly one error and
    /// must not throw.
    /// </summary>
    [Theory]
    [InlineData("Spark,0,1,0")]
    [InlineData("Spark,0,1,0,0,x,0")]
    [InlineData("../Rifle/rifle_0,0,0,0,0,0,0")]
    [InlineData("Missing,0,0,0,0,0,0")]
    public void A_bad_effect_event_is_reported_and_spawns_nothing(string param)
    {
        Marksman.Engine.Assets.Prefabs.Register("Prefabs/Effect/Spark", () => new GameObject("Spark"));
        var caller = new GameObject("Board").AddComponent<AnimationEventCaller>();
        using var log = Log.Capture();
        caller.OnRunParticle(param);
        Assert.Equal(0, caller.transform.childCount);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_end_of_an_animation_asks_the_match_controller_for_the_forced_end()
    {
        var host = new GameObject("InGameManager").AddComponent<TestMatchHost>();
        var caller = new GameObject("Banner").AddComponent<AnimationEventCaller>();
        caller.OnEndAnimation();
        Assert.Equal(1, host.forcedEnds);
    }

    [Fact]
    public void A_hiding_timer_shown_again_hides_its_label_only_after_the_full_time()
    {
        var label = new GameObject("goLabel");
        var timer = label.AddComponent<AudoDelayDeactive>();
        timer.lifeTime = 1f;
        Frames(30, 0.02f);
        // Restarts the count after 0.6 s. Another 0.6 s makes 1.2 s in total but leaves the label
        // shown, and 25 more frames bring the time since the reset to 1.1 s.
        timer.Reset();
        Frames(30, 0.02f);
        Assert.True(label.activeSelf);
        Frames(25, 0.02f);
        Assert.False(label.activeSelf);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void An_auto_hide_hides_after_its_delay_and_never_with_a_delay_of_zero(float delay, bool stillShown)
    {
        var shown = new GameObject("Notice");
        // Kept inactive until the delay is set, so the component first becomes active with its
        // final value.
        shown.SetActive(false);
        shown.AddComponent<AutoDeactive>().delayTime = delay;
        shown.SetActive(true);
        Frames(40, 0.02f);
        Assert.Equal(stillShown, shown.activeSelf);
    }

    [Theory]
    [InlineData(RotationAxis.yAxis)]
    [InlineData(RotationAxis.xAxis)]
    public void A_passive_spin_turns_its_object_by_its_speed_every_frame(RotationAxis axis)
    {
        var spinner = new GameObject("Coin").AddComponent<sPassiveRotation>();
        spinner.axis = axis;
        spinner.rotationSpeed = 2f;
        Frames(1, 0.02f);
        var before = spinner.transform.rotation;
        Frames(60, 0.02f);
        // The speed is in degrees per frame and not per second: 2 × 60 frames gives 120, whatever
        // the frame length.
        var turn = axis == RotationAxis.yAxis ? Quaternion.Euler(0f, 120f, 0f) : Quaternion.Euler(120f, 0f, 0f);
        Assert.True(spinner.transform.rotation == turn * before, spinner.transform.eulerAngles.ToString());
    }

    /// <summary>
    /// The shared material keeps its queue, so the effect and its direct child must have received
    /// copies; the grandchild still uses the shared one.
    /// </summary>
    [Fact]
    public void Drawing_in_front_of_the_interface_raises_the_own_and_the_direct_childrens_copies_only()
    {
        var shared = new Material("Particles/Additive");
        var effect = Primitives.Create(PrimitiveType.Quad);
        effect.GetComponent<MeshRenderer>()!.sharedMaterial = shared;
        var child = Primitives.Create(PrimitiveType.Quad);
        child.transform.SetParent(effect.transform, false);
        child.GetComponent<MeshRenderer>()!.sharedMaterial = shared;
        var grandchild = Primitives.Create(PrimitiveType.Quad);
        grandchild.transform.SetParent(child.transform, false);
        grandchild.GetComponent<MeshRenderer>()!.sharedMaterial = shared;
        effect.AddComponent<RenderFrontThanUI>();
        Frames(1, 0.02f);

        Assert.Equal(RenderQueue.Overlay, effect.GetComponent<MeshRenderer>()!.sharedMaterial!.renderQueue);
        Assert.Equal(RenderQueue.Overlay, child.GetComponent<MeshRenderer>()!.sharedMaterial!.renderQueue);
        Assert.Equal(RenderQueue.Transparent, grandchild.GetComponent<MeshRenderer>()!.sharedMaterial!.renderQueue);
        Assert.Equal(RenderQueue.Transparent, shared.renderQueue);
    }

    [Fact]
    public void Render_sorting_changes_the_shared_material_for_every_user_and_reports_a_missing_renderer()
    {
        var shared = new Material("Standard");
        var other = Primitives.Create(PrimitiveType.Cube);
        other.GetComponent<MeshRenderer>()!.sharedMaterial = shared;
        var sorted = Primitives.Create(PrimitiveType.Cube);
        sorted.GetComponent<MeshRenderer>()!.sharedMaterial = shared;
        // Inactive while the queue is assigned, so the component applies 3100 on activation
        // instead of its default.
        sorted.SetActive(false);
        sorted.AddComponent<ObjectRenderSorting>().queue = 3100;
        sorted.SetActive(true);
        // The other cube was never touched; it changes because the component writes to the shared
        // material and makes no copy.
        Assert.Equal(3100, other.GetComponent<MeshRenderer>()!.sharedMaterial!.renderQueue);

        using var log = Log.Capture();
        new GameObject("Empty").AddComponent<ObjectRenderSorting>();
        Assert.Contains(log.Entries, e => e.Message.Contains("applyToChildren", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a point light with a started Lighting component; the zero-length frame leaves the
    /// intensity as given.
    /// </summary>
    private static Lighting LightWith(float intensity)
    {
        var gameObject = new GameObject("Lamp");
        var light = gameObject.AddComponent<Light>();
        light.type = LightType.Point;
        light.intensity = intensity;
        var lighting = gameObject.AddComponent<Lighting>();
        Frames(1, 0f);
        return lighting;
    }

    private static MeshAnime FlipBook(int columns, int rows, bool playing)
    {
        var effect = Primitives.Create(PrimitiveType.Quad);
        effect.GetComponent<MeshRenderer>()!.sharedMaterial = new Material("Particles/Additive");
        var particles = effect.AddComponent<ParticleSystem>();
        var anime = effect.AddComponent<MeshAnime>();
        anime.uvX = columns;
        anime.uvY = rows;
        Frames(1, 0f);
        if (playing)
            particles.Play();
        else
            particles.Stop();
        // Cleared last, so that neither the first frame nor starting the particles leaves any time
        // on the counter.
        anime.timer = 0f;
        return anime;
    }

    /// <summary>
    /// Takes the frame length as an argument, so callers can pass zero to start components without
    /// advancing time.
    /// </summary>
    private static void Frames(int count, float delta)
    {
        for (var i = 0; i < count; i++)
            EngineLoop.Frame(delta);
    }
}
