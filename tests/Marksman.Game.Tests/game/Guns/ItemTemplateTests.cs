/*
 * Checks the shipped item data against the model templates, row by row. GunFixture loads the data
 * and registers the templates; each test then builds a path from a GunBaseController folder and
 * the row's prefName, and Template loads it. The templates are inspected as loaded, without being
 * instantiated or stepped, so what is checked is their components, clips, child names and resting
 * positions.
 */
using Marksman.Engine.Animation;
using Marksman.Engine.Assets;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Rendering;
using Marksman.Game.Core.Data;
using Marksman.Game.InGame.Guns;

namespace Marksman.Game.Tests.InGame.Guns;

/// <summary>Every item row of the shipped data has a model template that the game can use as it is.</summary>
[Collection("Game static state")]
public sealed class ItemTemplateTests : GunFixture
{
    private static GameDataBase Data => GameDataBase.GetInstance();

    /// <summary>
    /// GunScript acts on clip events, which name their methods as text. Comparing with nameof ties
    /// the clips to the real methods, so renaming a method without its event fails here.
    /// </summary>
    [Fact]
    public void Every_rifle_flashes_and_throws_cases_from_its_fire_clip_and_raises_with_its_reload_clip()
    {
        foreach (var row in Data.rifleDatase.Values)
        {
            var rifle = Template(GunBaseController.RifleFolder + row.prefName);
            var script = rifle.GetComponent<GunScript>();
            Assert.NotNull(script);
            Assert.All(new[] { script.muzzleFlash, script.sideMuzzle, script.topMuzzle }, f => Assert.NotNull(f!.GetComponent<SpriteRenderer>()));
            Assert.NotEmpty(script.randomMuzzleSprite);
            Assert.NotEmpty(script.randomMuzzleSideSprite);
            Assert.NotNull(script.casing!.GetComponent<CasingScript>());
            Assert.NotNull(script.casingSpawnPoint);

            var animation = rifle.GetComponent<Animation>()!;
            // A rifle that played its clip by itself would run the reload animation as soon as it
            // appeared.
            Assert.False(animation.playAutomatically);
            Assert.Equal(GunBaseController.ReloadClipName, animation.clip!.name);
            // The equip time is this clip's length divided by the reload speed, so a length of
            // zero would make equipping instant.
            Assert.True(animation.GetClip(GunBaseController.ReloadClipName)!.length > 0f);
            var fireEvents = animation.GetClip(GunBaseController.FireClipName)!.events.Select(e => e.functionName);
            Assert.Contains(nameof(GunScript.OnShoot), fireEvents);
            Assert.Contains(nameof(GunScript.EjectCasing), fireEvents);
        }
    }

    /// <summary>
    /// Gloves need the reload clip under the same name as the rifle's, and a second clip that is
    /// looked up as "Store".
    /// </summary>
    [Fact]
    public void Every_glove_has_its_reload_and_shop_clips()
    {
        foreach (var row in Data.armDatase.Values)
        {
            var animation = Template(GunBaseController.ArmFolder + row.prefName).GetComponent<Animation>()!;
            Assert.NotNull(animation.GetClip(GunBaseController.ReloadClipName));
            Assert.NotNull(animation.GetClip("Store"));
        }
    }

    /// <summary>
    /// Gloves and rifles are separate templates that meet only when mounted, so each pair of glove
    /// and rifle is compared. The positions are read on unparented templates, which puts both in
    /// the same space around their own roots.
    /// </summary>
    [Fact]
    public void Every_gloves_forearms_hang_down_and_the_left_one_comes_back_from_under_every_rifles_fore_end()
    {
        var foreEnds = Data.rifleDatase.Values.Select(r => Template(GunBaseController.RifleFolder + r.prefName).transform.Find("ForeEnd")!).ToList();
        foreach (var row in Data.armDatase.Values)
        {
            var gloves = Template(GunBaseController.ArmFolder + row.prefName).transform;
            foreach (var side in new[] { "LeftHand", "RightHand" })
            {
                var hand = gloves.Find(side)!;
                Assert.True(hand.Find("Sleeve")!.position.y < hand.position.y, $"{row.prefName}: the {side} forearm rises from the hand");
            }
            // The hand under the fore-end reaches forward; its forearm must come back from it, not float on under the barrel.
            var left = gloves.Find("LeftHand")!.position;
            Assert.True(gloves.Find("LeftHand/Sleeve")!.position.z < left.z, $"{row.prefName}: the left forearm points toward the muzzle");
            foreach (var foreEnd in foreEnds)
            {
                // The fore-end's z scale serves as its length, so the hand must lie within half of
                // it on either side of the centre. With a scale of 0.4, that is 0.2 ahead or
                // behind.
                var half = foreEnd.lossyScale.z / 2f;
                Assert.InRange(left.z, foreEnd.position.z - half, foreEnd.position.z + half);
                Assert.True(left.y < foreEnd.position.y, $"{row.prefName}: the left hand is not under the fore-end");
            }
        }
    }

    [Fact]
    public void Every_bullet_is_a_gravity_free_body_around_its_visible_model_and_gets_its_flight()
    {
        var hooked = new List<(GameObject Root, GameObject Model)>();
        // Registering again replaces the fixture's hook, which adds a RecordingFlight, with one
        // that notes its arguments. It has to come before the templates are loaded below.
        Marksman.Game.Prefabs.GunPrefabs.RegisterAll((root, model) => hooked.Add((root, model)));
        foreach (var row in Data.bulletDatase.Values)
        {
            var bullet = Template(GunBaseController.BulletFolder + row.prefName);
            var body = bullet.GetComponent<Rigidbody>()!;
            Assert.False(body.useGravity);
            var model = bullet.transform.Find("BulletResourcePoint")!.gameObject;
            Assert.NotNull(bullet.transform.Find("BulletResourcePoint/windArrow"));
            // The hook must have received this very root together with its BulletResourcePoint
            // child, since that is where a flight gets attached and what it moves as the model.
            Assert.Contains((bullet, model), hooked);
        }
    }

    [Fact]
    public void No_item_model_has_a_collider_that_could_stop_a_shot_or_an_aim()
    {
        var paths = Data.rifleDatase.Values.Select(r => GunBaseController.RifleFolder + r.prefName)
            .Concat(Data.scopeDatase.Values.Select(r => GunBaseController.ScopeFolder + r.prefName))
            .Concat(Data.armDatase.Values.Select(r => GunBaseController.ArmFolder + r.prefName))
            .Concat(Data.bulletDatase.Values.Select(r => GunBaseController.BulletFolder + r.prefName));
        // Passing true includes inactive children, so a collider on a hidden part is found too.
        foreach (var path in paths)
            Assert.Empty(Template(path).GetComponentsInChildren<Collider>(true));
    }

    /// <summary>
    /// The case needs a body and a collider to fall and land, but sits on the layer that default
    /// raycasts skip, so cases in the air do not block an aim. The sound name is the clip
    /// CasingScriptTests listens for.
    /// </summary>
    [Fact]
    public void The_shell_casing_is_a_body_with_a_collider_that_rays_pass()
    {
        var casing = Template("Prefabs/Objects/ShellCasing");
        Assert.NotNull(casing.GetComponent<Rigidbody>());
        Assert.NotNull(casing.GetComponent<Collider>());
        Assert.Equal(LayerMask.NameToLayer("Ignore Raycast"), casing.layer);
        Assert.Equal("gun_shell_casing", casing.GetComponent<CasingScript>()!.shellCasingSoundName);
    }

    /// <summary>
    /// A missing template fails with its path in the message, which tells which data row is at
    /// fault; a plain null would only break later.
    /// </summary>
    private static GameObject Template(string path) =>
        Resources.Load<GameObject>(path) ?? throw new Xunit.Sdk.XunitException("No template at " + path);
}
