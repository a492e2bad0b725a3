/*
 * Builds a fixed interface tree for timing frames: one root object carrying the UI root and
 * camera, three panels under it, then sprites and labels dealt out to the panels in turn. Every
 * choice of kind, size, text and position follows from the loop index, so equal counts give the
 * same scene on each run. Objects are only created here and nothing is returned; the caller resets
 * the engine state beforehand and runs the frames.
 */
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;

namespace Marksman.Bench;

/// <summary>An interface of many sprites and labels across three panels, for frame benchmarks.</summary>
internal static class UiScene
{
    public static void Build(int sprites, int labels)
    {
        var atlas = UIAtlas.Create("bench");
        atlas.AddSprite("box", new Texture2D(32, 32), new Vector4(8f, 8f, 8f, 8f));
        atlas.AddSprite("icon", new Texture2D(16, 16));
        var root = new GameObject("root");
        root.AddComponent<UIRoot>();
        root.AddComponent<UICamera>();
        var panels = new UIPanel[3];
        for (var p = 0; p < panels.Length; p++)
        {
            var go = new GameObject("panel" + p.ToString(CultureInfo.InvariantCulture));
            go.transform.SetParent(root.transform, false);
            panels[p] = go.AddComponent<UIPanel>();
            panels[p].depth = p;
        }
        panels[2].clipping = UIClipping.SoftClip;
        panels[2].baseClipRegion = new Vector4(0f, 0f, 600f, 600f);
        for (var i = 0; i < sprites; i++)
        {
            var go = new GameObject("sprite" + i.ToString(CultureInfo.InvariantCulture));
            // The panel and the sprite type below both come from i % 3, so panel 0 gets the sliced
            // sprites, panel 1 the filled and the clipping panel 2 the simple ones.
            go.transform.SetParent(panels[i % 3].transform, false);
            // Twenty to a row: i / 20 is an integer division, so sprite 47 is in column 7, row 2,
            // at (-90, -220).
            go.transform.localPosition = new Vector3((i % 20 * 30f) - 300f, (i / 20 * 40f) - 300f, 0f);
            var sprite = go.AddComponent<UISprite>();
            sprite.atlas = atlas;
            sprite.spriteName = i % 2 == 0 ? "box" : "icon";
            sprite.type = (i % 3) switch { 0 => UISpriteType.Sliced, 1 => UISpriteType.Filled, _ => UISpriteType.Simple };
            sprite.fillAmount = 0.6f;
            sprite.SetDimensions(28, 36);
            sprite.depth = i % 7;
            // Multiples of six are also multiples of three, so the buttons all land on panel 0.
            if (i % 6 == 0)
            {
                go.AddComponent<UIHitArea>();
                go.AddComponent<UIButton>();
            }
        }
        for (var i = 0; i < labels; i++)
        {
            var go = new GameObject("label" + i.ToString(CultureInfo.InvariantCulture));
            go.transform.SetParent(panels[i % 3].transform, false);
            go.transform.localPosition = new Vector3((i % 5 * 120f) - 300f, (i / 5 * 30f) - 300f, 0f);
            var label = go.AddComponent<UILabel>();
            label.SetDimensions(110, 28);
            label.fontSize = 20;
            label.text = i % 4 == 0 ? "[FFCC00]Score[-] " + i.ToString(CultureInfo.InvariantCulture) : "Label " + i.ToString(CultureInfo.InvariantCulture);
            label.effectStyle = i % 5 == 0 ? UILabelEffect.Outline : UILabelEffect.None;
            // Above the sprites' depths, which run from 0 to 6.
            label.depth = 10;
        }
    }
}
