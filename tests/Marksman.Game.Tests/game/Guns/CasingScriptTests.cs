/*
 * Drops a shell casing prefab onto a floor cube and watches it over simulated frames, with sound
 * going to a recording backend. GunFixture registers the prefab and its Step drives the frames;
 * the floor's tag decides whether the landing counts as ground and sounds.
 */
using Marksman.Engine.Assets;
using Marksman.Engine.Audio;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.InGame.Guns;

namespace Marksman.Game.Tests.InGame.Guns;

[Collection("Game static state")]
public sealed class CasingScriptTests : GunFixture
{
    private readonly RecordingAudioBackend audio = new();

    public CasingScriptTests()
    {
        AudioSettings.backend = audio;
        new GameObject("ears").AddComponent<AudioListener>();
    }

    [Theory]
    [InlineData("Ground", 1)]
    [InlineData("Untagged", 0)]
    public void A_case_lands_with_one_chink_on_the_ground_and_is_gone_after_its_time(string floorTag, int chinks)
    {
        var floor = Primitives.Create(PrimitiveType.Cube);
        floor.tag = floorTag;
        floor.transform.localScale = new Vector3(4f, 0.2f, 4f);
        var casing = Engine.Objects.Object.Instantiate(Resources.Load<GameObject>("Prefabs/Objects/ShellCasing")!, new Vector3(0f, 0.6f, 0f), Quaternion.identity);

        // The case must still exist after 100 frames of 0.02 s (2 s), as its script is read next,
        // and be gone after 60 more (3.2 s).
        Step(100, 0.02f);
        var script = casing.GetComponent<CasingScript>()!;
        Assert.Equal(chinks == 1, script.hitGround);
        Assert.Equal(chinks, audio.Of(AudioBackendEventKind.Play).Count(e => e.Clip == "gun_shell_casing"));

        Step(60, 0.02f);
        Assert.True(casing == null);
    }
}
