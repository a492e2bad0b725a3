using System;
using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>
/// The places of the lobby's views and windows, each an object named after the view that fills it.
/// The stage map and the time-race list come from their prefabs when those are registered, the
/// equipment view is built into its place as the match's popup is built, the settings window into
/// its own; a place whose content is not there yet holds a plate saying so.
/// </summary>
internal static class LobbyPlaces
{
    public const string StageMapPrefab = ResourcePath.UIPrefabsPath + "/LobbyStageViewContainer";
    public const string TimeRacePrefab = ResourcePath.UIPrefabsPath + "/LobbyTimeRaceViewContainer";

    public const string StageMapPlace = "LobbyStageViewContainer";
    public const string TimeRacePlace = "LobbyTimeRaceViewContainer";
    public const string MultiPlace = "LobbyMultiViewContainer";
    public const string EquipmentPlace = "EquipmentViewContainer";
    public const string SettingPlace = "SettingContainer";
    public const string ChargeShopPlace = "ChargeShopContainer";

    /// <summary>Middle of the area between the back button and the main buttons.</summary>
    private const float ViewY = -88f;

    public static void Build(GameObject root, GameObject screen, MainLobbyController lobby)
    {
        lobby.lobbyViewContainer = View(root, StageMapPlace, StageMapPrefab, "UI_Lobby_TabStage", static place => StageMapView.Build(place).transform.parent!.gameObject);
        lobby.timeRaceViewContainer = View(root, TimeRacePlace, TimeRacePrefab, "UI_Lobby_TabTimeRace", static place => TimeRaceView.Build(place).gameObject);
        lobby.multiViewContainer = View(root, MultiPlace, null, "UI_Lobby_TabMulti", static place => RivalLobbyView.Build(place).transform.Find(RivalLobbyView.RootName)!.gameObject);
        lobby.equipmentViewContainer = View(root, EquipmentPlace, null, "UI_Lobby_TabEquipment", static place => EquipmentViewPrefab.Build(place));
        lobby.settingContainer = LobbySettings.Build(root, SettingPlace);
        var chargeShop = ChargeShopPrefabs.Build(root);
        chargeShop.gameObject.SetActive(false);
        lobby.chargeShopContainer = chargeShop.gameObject;
        lobby.packageShopContainer = PackageShopPrefabs.Build(root);
        _ = screen;
    }

    /// <summary>
    /// A view's place; returns the object the lobby shows and hides: the view made from the prefab
    /// when one is registered, else the view's own builder, else the place itself with its plate.
    /// </summary>
    private static GameObject View(GameObject root, string name, string? prefabPath, string titleKey, Func<GameObject, GameObject>? build)
    {
        var place = UiKit.Panel(root, name, 10);
        if (prefabPath is not null && Resources.Load<GameObject>(prefabPath) is { } prefab)
        {
            var view = EngineObject.Instantiate(prefab, place.transform);
            view.transform.localPosition = Vector3.zero;
            view.transform.localScale = Vector3.one;
            return view;
        }
        if (build is not null)
        {
            // The place is what the lobby shows and hides; the view inside wakes the first time it shows.
            var view = build(place.gameObject);
            place.gameObject.SetActive(false);
            view.SetActive(true);
            return place.gameObject;
        }
        var plate = UiKit.Child(place.gameObject, "Placeholder", 0f, ViewY);
        UiKit.Sprite(plate, "Plate", "panel", 0f, 0f, 672, 560, 1);
        LobbyPlayerBar.Text(plate, "Title", titleKey, UiKit.TitleSize, 0f, 200f, 560, 60, 2);
        UiKit.Sprite(plate, "Divider", "white", 0f, 156f, 576, 2, 2).color = UiKit.Outline;
        LobbyPlayerBar.Text(plate, "Text", "UI_Lobby_ComingSoon", UiKit.BodySize, 0f, 0f, 560, 200, 2).color = UiKit.SecondaryText;
        FadeIn(place);
        return place.gameObject;
    }

    /// <summary>A view fades in over a quarter second each time the lobby replays its tweens.</summary>
    private static void FadeIn(UIPanel place)
    {
        var fade = place.gameObject.AddComponent<TweenAlpha>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = 0.25f;
    }
}
