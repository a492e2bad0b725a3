using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Effects;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>
/// Lays out the match's own widgets on the scene objects of the UI root: the clock, the top bars,
/// the stage banner, the fire and zoom buttons and the scope view that frames the sight's picture.
/// </summary>
public static class MatchHud
{
    public const string ScopeViewName = "scopeView";

    public static void Build(GameObject root)
    {
        var ui = root.transform;
        Place(ui, "inGameTimmerObject", 0f, 560f);
        var clockPlate = UiKit.Sprite(Find(ui, "inGameTimmerObject"), "Plate", "btn_secondary", 0f, 0f, 220, 80, 2);
        clockPlate.color = new Color(1f, 1f, 1f, 0.85f);
        Dress(Find(ui, "remainTimeLabel"), ui.Find("inGameTimmerObject")!, 0f, 4f, 200, 60, 44);

        TopBarsLayout.Build(ui);

        Place(ui, "startGroup", 0f, 160f);
        UiKit.Label(Find(ui, "startGroup"), "StageLabel", string.Empty, 72, 0f, 0f, 600, 110, 6);
        // The stage banner leaves by itself a little after the opening.
        Find(ui, "startGroup").AddComponent<AudoDelayDeactive>().lifeTime = 2.6f;
        Banner(ui, "readyLabel", "UI_Match_Ready", 1.7f);
        Banner(ui, "goLabel", "UI_Match_Go", 1f);

        BuildScopeView(ui);

        // The buttons sit in the upper half: a touch there never raises the rifle.
        Button(ui, "fireButton", "UI_Match_Fire", 235f, 330f, 190, 110, primary: true);
        Button(ui, "zoomButton", "UI_Match_Zoom", -235f, 330f, 190, 110, primary: false);
        Button(ui, "contButton", "UI_Match_Hold", 235f, 200f, 160, 90, primary: false);
        Find(ui, "contButton").SetActive(false);
    }

    /// <summary>
    /// The ring over the sight's picture (a centred square 80% of the screen's width), and black
    /// bands all round it: through the scope nothing of the range or the rifle shows outside the circle.
    /// </summary>
    private static void BuildScopeView(Transform ui)
    {
        const int side = UIRoot.VirtualWidth * 8 / 10;
        // Far past any window's edge, whatever its shape.
        const int band = 4000;
        var scope = new GameObject(ScopeViewName);
        scope.transform.SetParent(ui, false);
        var overlay = scope.AddComponent<UITexture>();
        overlay.mainTexture = Resources.Load<Texture2D>("Textures/Scope/scope_view");
        overlay.SetDimensions(side, side);
        overlay.depth = 1;

        var black = new Texture2D(2, 2) { name = "ScopeSurround" };
        black.SetPixels32([new Color32(0, 0, 0, 255), new Color32(0, 0, 0, 255), new Color32(0, 0, 0, 255), new Color32(0, 0, 0, 255)]);
        black.Apply();
        const float offset = (side + band) / 2f;
        foreach (var (name, x, y, width, height) in new[]
        {
            ("SurroundTop", 0f, offset, side + (2 * band), band),
            ("SurroundBottom", 0f, -offset, side + (2 * band), band),
            ("SurroundLeft", -offset, 0f, band, side),
            ("SurroundRight", offset, 0f, band, side),
        })
        {
            var part = new GameObject(name);
            part.transform.SetParent(scope.transform, false);
            part.transform.localPosition = new Vector3(x, y, 0f);
            var surround = part.AddComponent<UITexture>();
            surround.mainTexture = black;
            surround.SetDimensions(width, height);
            surround.depth = 1;
        }
        scope.SetActive(false);
    }

    /// <summary>A big centred word that hides itself <paramref name="seconds"/> after it shows; hidden until then.</summary>
    private static void Banner(Transform ui, string name, string textKey, float seconds)
    {
        var target = Find(ui, name);
        target.transform.localPosition = new Vector3(0f, 160f, 0f);
        var label = target.GetComponent<UILabel>()!;
        label.SetDimensions(600, 130);
        label.fontSize = 96;
        target.AddComponent<StringText>().key = textKey;
        label.color = UiKit.TextOnDark;
        label.depth = 6;
        target.AddComponent<AudoDelayDeactive>().lifeTime = seconds;
        target.SetActive(false);
    }

    private static GameObject Find(Transform ui, string name) => ui.Find(name)!.gameObject;

    private static void Place(Transform ui, string name, float x, float y) => ui.Find(name)!.localPosition = new Vector3(x, y, 0f);

    private static void Dress(GameObject labelObject, Transform parent, float x, float y, int width, int height, int fontSize)
    {
        labelObject.transform.SetParent(parent, false);
        labelObject.transform.localPosition = new Vector3(x, y, 0f);
        var label = labelObject.GetComponent<UILabel>()!;
        label.SetDimensions(width, height);
        label.fontSize = fontSize;
        label.depth = 4;
        label.color = UiKit.DeepBackground;
        label.text = "00.00";
    }

    private static void Button(Transform ui, string name, string textKey, float x, float y, int width, int height, bool primary)
    {
        var target = Find(ui, name);
        target.transform.localPosition = new Vector3(x, y, 0f);
        var look = primary ? "btn_primary" : "btn_secondary";
        var sprite = target.AddComponent<UISprite>();
        sprite.atlas = UiKit.Atlas;
        sprite.spriteName = look;
        sprite.type = UISpriteType.Sliced;
        sprite.SetDimensions(width, height);
        sprite.depth = 5;
        var button = target.GetComponent<UIButton>()!;
        button.pressedSprite = look + "_pressed";
        UiKit.Label(target, "Label", string.Empty, 40, 0f, 4f, width - 30, height - 30, 6, primary ? UiKit.DeepBackground : UiKit.TextOnDark)
            .gameObject.AddComponent<StringText>().key = textKey;
    }
}
