using System;
using System.Collections.Generic;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Scenes;
using Marksman.Game.InGame.Match;

namespace Marksman.Game.Scenes;

/// <summary>
/// The match scenes: one range per map name of the stage data, each with the match controller's
/// object, the lanes, the cameras and the scene objects the match looks up by name.
/// </summary>
public static class MapScenes
{
    public const string InDoor = "InDoorStadiumMap";
    public const string OutDoor = "OutDoorStadiumMap";
    public const string NightCity = "NightCityMap";
    public const string PlayerLaneName = "PlayerLane";
    public const string RivalLaneName = "RivalLane";

    /// <summary>Where the main camera stands before the shooter takes it: the firing line of the main lane.</summary>
    public static readonly Vector3 FiringPoint = Prefabs.SignLayout.Eye;

    public static IReadOnlyList<string> Names { get; } = [InDoor, OutDoor, NightCity];

    public static void RegisterAll()
    {
        SceneManager.Register(InDoor, static () => Build(IndoorRange.Look, IndoorRange.Build));
        SceneManager.Register(OutDoor, static () => Build(OutdoorRange.Look, OutdoorRange.Build));
        SceneManager.Register(NightCity, static () => Build(NightCityRange.Look, NightCityRange.Build));
    }

    /// <summary>Builds the objects every range shares, then the range's own look and surroundings.</summary>
    private static void Build(RangeLook look, Action<Transform> surroundings)
    {
        var root = new GameObject("Range");
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = FiringPoint;
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 400f;
        look.Apply(root.transform, camera);
        surroundings(root.transform);

        SceneParts.Group(PlayerLaneName).transform.position = Vector3.zero;
        SceneParts.Group(RivalLaneName).transform.position = new Vector3(Prefabs.StageTemplates.RivalLaneX, 0f, 0f);
        SceneParts.Group("ObjectAttachGroups");
        var match = new GameObject(InGameManager.SceneObjectName).AddComponent<InGameManager>();
        var ui = MatchSceneObjects.Build();
        MatchHud.Build(ui);
        MatchWindDisplay.Build(ui);
        MatchHelpItemButtons.Build(ui);
        MatchEquipmentButton.Build(ui);
        MatchScreenWidgets.Build(ui, match);
        MatchComboWidget.Build(ui);
        MatchTutorialHints.Build(ui);
        MatchResultScreens.Build(ui);
        var scopeView = ui.transform.Find(MatchHud.ScopeViewName)!.gameObject;
        MatchPlayerRig.Build(InGameManager.MainPlayerName, FiringPoint, camera, scopeView);
        // The rival and the second player of a battle on one device stand on the rival's lane, each with a view of its own.
        var rivalLane = FiringPoint + new Vector3(Prefabs.StageTemplates.RivalLaneX, 0f, 0f);
        // The rival is watched over its shoulder; the second player of a battle on one device looks through its own sight.
        match.rivalPlayer = MatchPlayerRig.Build(InGameManager.RivalPlayerName, rivalLane, LaneCamera("RivalPlayer Camera", camera), scopeView, RivalViewOffset);
        match.offlineBattlePlayer2 = MatchPlayerRig.Build(InGameManager.OfflineBattlePlayer2Name, rivalLane, LaneCamera("OfflineBattlePlayer2 Camera", camera), scopeView);
        match.rivalPlayer.gameObject.SetActive(false);
        match.offlineBattlePlayer2.gameObject.SetActive(false);
        MatchTurnScreens.Build(ui, match);
    }

    /// <summary>Where the rival's turn is watched from: behind and above its right shoulder.</summary>
    public static readonly Vector3 RivalViewOffset = new(0.2f, 0.14f, -0.75f);

    /// <summary>A shooter's view that sees the range as the main camera does.</summary>
    private static Camera LaneCamera(string name, Camera main)
    {
        var view = new GameObject(name).AddComponent<Camera>();
        view.fieldOfView = main.fieldOfView;
        view.nearClipPlane = main.nearClipPlane;
        view.farClipPlane = main.farClipPlane;
        view.clearFlags = main.clearFlags;
        view.backgroundColor = main.backgroundColor;
        return view;
    }
}
