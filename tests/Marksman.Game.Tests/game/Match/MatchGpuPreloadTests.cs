/*
 * Checks that loading a match has already handed its pictures and meshes to GpuPreload. Each test
 * first opens a real match through the inherited Open, which returns once the shooter has control,
 * and then collects textures and meshes from scene objects or from the templates that
 * Common.ResourceLoad returns. IsKept is asked about world pictures and meshes, IsKeptForInterface
 * about sprite atlas textures. The order matters: a question asked before Open would say nothing
 * about the loading.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Text;
using Marksman.Game.Core;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Effects;
using Marksman.Game.InGame.Match;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>
/// What the first shot shows for the first time (the boards' hit markings, the holes, the head-shot
/// word, the ready ring) is named for the GPU while the match loads, so no frame of play
/// uploads it.
/// </summary>
[Collection("Game static state")]
public sealed class MatchGpuPreloadTests : MatchSceneState
{
    [Fact]
    public void A_loaded_match_keeps_the_pictures_and_meshes_its_shots_first_show()
    {
        Open(PlainStage());

        var boards = EngineObject.FindObjectsOfType<TargetBoardBase>();
        Assert.NotEmpty(boards);
        // A board may have no alert textures and an array may hold null entries, so both are
        // dropped. The NotEmpty check keeps the Assert.All below from passing on an empty list.
        var markings = boards.SelectMany(b => b.alertTextures ?? []).OfType<Texture2D>().ToList();
        Assert.NotEmpty(markings);
        Assert.All(markings, t => Assert.True(GpuPreload.IsKept(t), $"hit marking \"{t.name}\""));

        var hole = Assert.IsType<GameObject>(Common.ResourceLoad(BulletController.BulletHolePath + "0"));
        // Inactive children are included because a renderer hidden in the template can still be
        // shown by a shot. Shared materials are read so that the check sees the template's own
        // pictures.
        var holePictures = hole.GetComponentsInChildren<MeshRenderer>(true).SelectMany(r => r.sharedMaterials).OfType<Material>()
            .Select(m => m.mainTexture).OfType<Texture2D>().ToList();
        Assert.NotEmpty(holePictures);
        Assert.All(holePictures, t => Assert.True(GpuPreload.IsKept(t), $"hole picture \"{t.name}\""));

        // The ring shown when the shot is ready is a mesh made for its template, first drawn on raising.
        var ready = Assert.IsType<GameObject>(Common.ResourceLoad(Marksman.Game.InGame.Shooter.PlayerManager.ReadyEffectPath));
        var readyMeshes = ready.GetComponentsInChildren<MeshFilter>(true).Select(f => f.sharedMesh).OfType<Mesh>().ToList();
        Assert.NotEmpty(readyMeshes);
        Assert.All(readyMeshes, m => Assert.True(GpuPreload.IsKept(m), $"mesh \"{m.name}\""));
    }

    [Fact]
    public void The_head_shot_word_is_drawn_while_the_match_loads_and_its_showing_uses_that_picture()
    {
        Open(PlainStage());
        var template = Assert.IsType<GameObject>(Common.ResourceLoad(ScorePopups.HeadShotPath));
        var mark = template.GetComponentInChildren<WorldTextMark>(true)!;

        var shown = Engine.Objects.Object.Instantiate(template);
        // One frame runs so that the new instance's text mark has its face before it is read.
        Frames(1);

        var face = shown.GetComponentInChildren<WorldTextMark>(true)!.face!.sharedMaterial!.mainTexture!;
        Assert.True(GpuPreload.IsKept(face));
        // Rendering the same text, size, colour and tag setting again has to give the picture the
        // shown mark already uses. If any of these values differed from the preloaded request, the
        // first head shot would need a picture of its own.
        Assert.Equal(face, TextEngine.Render(new TextLayoutRequest { Text = Marksman.Game.Core.Strings.StringDatabase.GetString(mark.key), FontSize = 96, Color = mark.color, ParseColorTags = false }));
    }

    [Fact]
    public void Every_sprite_of_the_match_screen_hidden_ones_included_finds_its_picture_loaded_and_named_for_the_gpu()
    {
        Open(PlainStage());

        var sprites = EngineObject.FindObjectsOfType<Engine.UI.UISprite>(includeInactive: true)
            .Where(s => s.atlas is not null && !string.IsNullOrEmpty(s.spriteName)).ToList();
        // Proves that the list really holds hidden sprites; without one the test would cover only
        // what is on screen.
        Assert.Contains(sprites, s => !s.gameObject.activeInHierarchy);
        var loading = new List<string>();
        var notNamed = new List<string>();
        foreach (var sprite in sprites)
        {
            // Finding a picture already loaded allocates nothing; loading it reads and decodes a file.
            var start = GC.GetAllocatedBytesForCurrentThread();
            var found = sprite.GetAtlasSprite();
            // The allocation counter is per thread, so work on other threads does not disturb it.
            // Nothing but the lookup may stand between the two readings, since any allocation
            // there would be counted as a load.
            if (GC.GetAllocatedBytesForCurrentThread() != start && found is not null)
                loading.Add(sprite.name);
            // Named, the backend uploads it on a loading frame and not on the one that first shows it.
            if (found is not null && !GpuPreload.IsKeptForInterface(found.texture))
                notNamed.Add($"{sprite.name} ({found.name})");
        }
        Assert.Empty(loading);
        Assert.Empty(notNamed);
    }

    [Fact]
    public void The_pictures_of_the_landing_popups_and_both_pictures_of_the_bonus_icon_are_named_for_the_gpu()
    {
        Open(PlainStage());

        var notNamed = new List<string>();
        // These popups are templates that need not be in the scene yet, so the search over scene
        // sprites cannot be relied on to reach them.
        foreach (var path in new[] { ScorePopups.ScorePointPath, ScorePopups.BonusPath, ScorePopups.MissShotPath, ScorePopups.ShootOffPointPath })
        {
            var template = Assert.IsType<GameObject>(Common.ResourceLoad(path));
            foreach (var sprite in template.GetComponentsInChildren<Engine.UI.UISprite>(true))
            {
                // A sprite whose atlas lookup gives null has no picture to upload and is passed
                // over.
                if (sprite.GetAtlasSprite() is { } picture && !GpuPreload.IsKeptForInterface(picture.texture))
                    notNamed.Add($"{path}: {sprite.name} ({picture.name})");
            }
        }
        var bonus = Assert.IsType<GameObject>(Common.ResourceLoad(ScorePopups.BonusPath));
        var icon = bonus.transform.Find(ScorePopups.IconName)!.GetComponent<Engine.UI.UISprite>()!;
        // The template's icon names one sprite at a time, so the loop above sees just one of the
        // two pictures. Both are therefore looked up by name in the icon's atlas.
        foreach (var name in new[] { ScorePopups.CoinSprite, ScorePopups.CashSprite })
        {
            var picture = icon.atlas!.GetSprite(name);
            Assert.NotNull(picture);
            if (!GpuPreload.IsKeptForInterface(picture.texture))
                notNamed.Add($"bonus icon: {name}");
        }
        Assert.Empty(notNamed);
    }
}
