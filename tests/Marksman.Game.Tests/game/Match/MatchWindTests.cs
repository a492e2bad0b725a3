/*
 * Checks how a match's wind is chosen and where it shows. OnChangeWind is the entry point: a zero
 * vector asks for a random draw within windMinValue and windMaxValue, any other vector is taken as
 * given, and a maximum of 0 overrides both with calm. The result is read from windVector, the
 * arrow and label, and the ambient particles. Each test opens a match first, then replaces the
 * random source or limits.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering.Particles;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Match;

namespace Marksman.Game.Tests.InGame.Match;

[Collection("Game static state")]
public sealed class MatchWindTests : MatchSceneState
{
    [Fact]
    public void The_opening_draws_a_wind_within_the_stage_range_and_shows_it()
    {
        var stage = PlainStage();
        Open(stage);

        Assert.True(stage.windMax > 0f);
        // The small margin allows for float rounding when the length is worked out from the
        // components.
        Assert.InRange(Manager.windVector.magnitude, stage.windMin - 1e-4f, stage.windMax + 1e-4f);
        Assert.Equal(0f, Manager.windVector.z);
        Assert.True(Manager.windContainer!.activeSelf);
    }

    [Fact]
    public void A_drawn_wind_turns_the_arrow_labels_its_strength_and_drifts_the_ambient_particles()
    {
        Open(PlainStage());
        // Created after the opening and under the expected name, so the wind change itself has to
        // find it.
        var particles = new GameObject(MatchWind.AmbientParticlesName).AddComponent<ParticleSystem>();
        Manager.windMinValue = 1f;
        Manager.windMaxValue = 5f;
        // Across 1 to the left, up 0.5, strength 2.46.
        Manager.Wind.random = new ScriptedRandom().ThenFloats(1f, 0.5f, 0.9f, 0.2f, 2.46f);

        Manager.OnChangeWind(Vector3.zero);

        // The direction (-1, 0.5) scaled to length 2.46 is about (-2.20, 1.10). Its angle is
        // 153.435 degrees, and the label rounds the strength to 2.5.
        var expected = new Vector2(-1f, 0.5f).normalized * 2.46f;
        Assert.Equal(expected.x, Manager.windVector.x, 4);
        Assert.Equal(expected.y, Manager.windVector.y, 4);
        Assert.Equal(0f, Manager.windVector.z);
        var display = Manager.windContainer!.transform;
        Assert.True(display.gameObject.activeSelf);
        Assert.Equal(153.435f, display.Find(MatchWind.ArrowName)!.rotation.eulerAngles.z, 2);
        Assert.Equal("2.5", display.Find(MatchWind.PowerLabelName)!.GetComponent<UILabel>()!.text);
        Assert.Equal(expected.x, particles.velocityOverLifetime.x.constant, 4);
        Assert.Equal(expected.y, particles.velocityOverLifetime.y.constant, 4);
    }

    [Fact]
    public void A_given_wind_is_applied_as_it_stands_without_a_draw()
    {
        Open(PlainStage());
        // No values are scripted, so the expected wind cannot come from a draw.
        Manager.Wind.random = new ScriptedRandom();

        Manager.OnChangeWind(new Vector3(0.3f, -0.2f, 0f));

        Assert.True(new Vector3(0.3f, -0.2f, 0f) == Manager.windVector);
        // The length of (0.3, -0.2) is about 0.36, shown with one decimal as 0.4.
        Assert.Equal("0.4", Manager.windContainer!.transform.Find(MatchWind.PowerLabelName)!.GetComponent<UILabel>()!.text);
    }

    [Fact]
    public void A_stage_without_wind_keeps_the_shot_calm_the_display_hidden_and_the_particles_still()
    {
        Open(PlainStage());
        var particles = new GameObject(MatchWind.AmbientParticlesName).AddComponent<ParticleSystem>();
        Manager.OnChangeWind(new Vector3(2f, 1f, 0f));
        // Shows that the particles were drifting, so the zeros below are a real change.
        Assert.Equal(2f, particles.velocityOverLifetime.x.constant);

        Manager.windMaxValue = 0f;
        Manager.OnChangeWind(new Vector3(2f, 1f, 0f));

        Assert.True(Vector3.zero == Manager.windVector);
        Assert.False(Manager.windContainer!.activeSelf);
        Assert.Equal(0f, particles.velocityOverLifetime.x.constant);
        Assert.Equal(0f, particles.velocityOverLifetime.y.constant);
    }
}
