using System.Collections.Generic;
using System.Linq;
using Marksman.Engine.Assets;
using Marksman.Engine.Audio;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Sound;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Effects;
using Marksman.Game.InGame.Guns;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// Loads what a match may use while it is played, before its first frame of play, so that no frame
/// waits for a file, a decode or a template: every sound effect (decoded on worker threads while
/// the templates are built here), the bullet holes, hit and ready effects, the cases, the landing popups and bonus boxes, and the
/// equipped models with the default bullet the gun falls back to. Everything lands in the resource
/// cache, where the first use finds it: the sound manager still takes an effect on first use.
/// The pictures and meshes of those templates and of the range (its hidden parts and the boards'
/// hit markings included) are named for the GPU, so the backend uploads them in a loading frame,
/// and the popups' words are drawn. Copies of what each shot makes are parked, ready to be placed
/// (<see cref="ShotObjectsPrewarm"/>). The code of the game and the engine is compiled ahead on a worker.
/// </summary>
internal static class MatchPreloader
{
    /// <summary>The bullet a gun falls back to when the special ones run out.</summary>
    private const int DefaultBulletIndex = 0;

    /// <summary>Voices that may sound at once in a match: the effect channels' own clips and the overlays of two shots running into each other.</summary>
    private const int OverlappingVoices = 48;

    /// <summary>What counts, scores, clocks and amounts are written with.</summary>
    private const string NumberCharacters = "0123456789+-,./:";

    private static readonly string[] PlayTemplateFolders =
    [
        ResourcePath.BulletHolePath + "/",
        ResourcePath.EffectPrefabsPath + "/",
        ResourcePath.ObjectPrefabsPath + "/",
    ];

    /// <summary>The popups a landing shows and the bonus boxes the wait between shots may drop.</summary>
    private static readonly string[] LandingTemplates =
    [
        ScorePopups.ScorePointPath,
        ScorePopups.BonusPath,
        ScorePopups.MissShotPath,
        ScorePopups.HeadShotPath,
        ScorePopups.ShootOffPointPath,
        Prefabs.BonusBoxPrefabs.CoinBoxPath,
        Prefabs.BonusBoxPrefabs.CashBoxPath,
    ];

    /// <summary>
    /// The calls by name a shot makes: the rifle's animation events, the board's timed reset after
    /// a hit and the contact of a thrown case, prepared so that the first shot finds them ready.
    /// </summary>
    private static readonly string[] ShotMessages =
    [
        nameof(GunScript.OnShoot),
        nameof(GunScript.EjectCasing),
        nameof(AnimationController.PlaySFX),
        nameof(TargetBoardBase.ResetScale),
        "OnCollisionEnter",
    ];

    public static void Preload(UserInfo? record)
    {
        // The game's and the engine's code compiles on a worker while the match opens.
        CodeWarmup.Start(typeof(MatchPreloader).Assembly);
        CodeWarmup.Start(typeof(GameObject).Assembly);
        var soundPaths = Resources.PathsIn(ResourcePath.SFXDataPath);
        var sounds = Resources.LoadClipsInBackground(soundPaths);
        foreach (var path in Engine.Assets.Prefabs.RegisteredPaths.Where(IsPlayTemplate).Order(System.StringComparer.Ordinal).ToArray())
            KeepForGpu(Common.ResourceLoad(path));
        foreach (var path in LandingTemplates)
            KeepForGpu(Common.ResourceLoad(path));
        foreach (var path in EquippedModels(record))
            KeepForGpu(Common.ResourceLoad(path));
        GpuPreload.KeepScene();
        LoadInterfacePictures(EngineObject.FindObjectsOfType<Engine.UI.UISprite>(includeInactive: true));
        PrepareNumberGlyphs(EngineObject.FindObjectsOfType<Engine.UI.UILabel>(includeInactive: true));
        foreach (var board in EngineObject.FindObjectsOfType<TargetBoardBase>())
        {
            foreach (var texture in board.alertTextures ?? [])
                GpuPreload.Keep(texture);
            MessageWarmup.Warm(board.gameObject, ShotMessages);
        }
        ShotObjectsPrewarm.Prewarm(record, Common.nowStageData, LandingTemplates);
        SoundManager.Instance.KeepEffects(soundPaths, sounds.Finish());
        AudioSettings.KeepSpareVoices(OverlappingVoices);
    }

    /// <summary>
    /// The pictures of the match screen's sprites, hidden ones included (the scope's timer shows
    /// only once the rifle is up, a star of the score bar once its score is reached), loaded and
    /// named for the GPU, so that no frame of play loads or uploads one when it first shows.
    /// </summary>
    private static void LoadInterfacePictures(IEnumerable<Engine.UI.UISprite> sprites)
    {
        foreach (var sprite in sprites)
        {
            GpuPreload.KeepForInterface(sprite.GetAtlasSprite()?.texture);
            // The bonus popup's icon shows the coin or the cash picture as the bonus pays.
            if (sprite.name == ScorePopups.IconName && sprite.atlas is { } atlas)
            {
                GpuPreload.KeepForInterface(atlas.GetSprite(ScorePopups.CoinSprite)?.texture);
                GpuPreload.KeepForInterface(atlas.GetSprite(ScorePopups.CashSprite)?.texture);
            }
        }
    }

    /// <summary>
    /// The digits and signs in the atlas at the sizes of the labels, hidden ones and the popups'
    /// included: a count or a score reaching a digit for the first time rasterises nothing then.
    /// </summary>
    private static void PrepareNumberGlyphs(IEnumerable<Engine.UI.UILabel> labels)
    {
        foreach (var label in labels)
            label.PrepareGlyphs(NumberCharacters);
    }

    private static void KeepForGpu(EngineObject? loaded)
    {
        if (loaded is not GameObject template)
            return;
        GpuPreload.Keep(template);
        // A popup's pictures: its copies are parked out of the scene's sight, so the scene's pass does not see them.
        LoadInterfacePictures(template.GetComponentsInChildren<Engine.UI.UISprite>(true));
        PrepareNumberGlyphs(template.GetComponentsInChildren<Engine.UI.UILabel>(true));
        MessageWarmup.Warm(template, ShotMessages);
        foreach (var mark in template.GetComponentsInChildren<WorldTextMark>(true))
            mark.Prepare();
        // The flash pictures a rifle picks from on each shot.
        foreach (var gun in template.GetComponentsInChildren<GunScript>(true))
        {
            foreach (var sprite in gun.randomMuzzleSprite)
                GpuPreload.Keep(sprite);
            foreach (var sprite in gun.randomMuzzleSideSprite)
                GpuPreload.Keep(sprite);
        }
    }

    private static bool IsPlayTemplate(string path) =>
        PlayTemplateFolders.Any(folder => path.StartsWith(folder, System.StringComparison.OrdinalIgnoreCase));

    private static IEnumerable<string> EquippedModels(UserInfo? record)
    {
        var data = GameDataBase.GetInstance();
        if (data.bulletDatase.TryGetValue(DefaultBulletIndex, out var fallback))
            yield return GunBaseController.BulletFolder + fallback.prefName;
        if (record is null)
            yield break;
        if (data.bulletDatase.TryGetValue(record.currentBulletIndex, out var bullet))
            yield return GunBaseController.BulletFolder + bullet.prefName;
        if (data.rifleDatase.TryGetValue(record.currentRiffleIndex, out var rifle))
            yield return GunBaseController.RifleFolder + rifle.prefName;
        if (data.scopeDatase.TryGetValue(record.currentScopeIndex, out var scope))
            yield return GunBaseController.ScopeFolder + scope.prefName;
        if (data.armDatase.TryGetValue(record.currentArmIndex, out var arm))
            yield return GunBaseController.ArmFolder + arm.prefName;
    }
}
