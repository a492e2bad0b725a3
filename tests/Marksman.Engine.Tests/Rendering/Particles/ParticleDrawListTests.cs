/*
 * Builds four particle systems for a camera that draws layer 0 alone, three of which each miss one
 * condition: layer, live particles or being enabled. The fourth must be the one system listed.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Rendering.Particles;

namespace Marksman.Engine.Tests.Rendering.Particles;

[Collection("Engine static state")]
public sealed class ParticleDrawListTests : EngineFixture
{
    [Fact]
    public void A_camera_sees_enabled_systems_with_live_particles_on_its_layers()
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.cullingMask = 1 << 0;
        ParticleSystem Make(string name, int layer)
        {
            var system = new GameObject(name) { layer = layer }.AddComponent<ParticleSystem>();
            system.Emit(3);
            return system;
        }

        var seen = Make("seen", 0);
        Make("other layer", 4);
        var empty = new GameObject("empty").AddComponent<ParticleSystem>();
        var off = Make("off", 0);
        off.enabled = false;
        _ = empty;

        var visible = new List<ParticleSystem>();
        RenderWorld.VisibleParticles(camera, visible);
        Assert.Equal(new[] { seen }, visible);
        // No billboard texture was assigned, so this reads the fallback picture, which is 64
        // pixels wide.
        Assert.Equal(64, seen.Texture.width);
    }
}
