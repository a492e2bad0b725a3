using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.Bench;

/// <summary>
/// Interfaces of labels for the label benchmarks: a match clock whose text changes every frame,
/// and a screen of many labels with distinct texts in every script the game shows.
/// </summary>
internal static class LabelScene
{
    private static readonly string[] Samples =
    [
        "Reach level [FFD700]10[-]",
        "ปืนไรเฟิลฝึกซ้อม",
        "प्रशिक्षण राइफल",
        "训练步枪",
        "훈련용 소총",
        "Súng trường tập bắn",
        "Учебная винтовка",
        "訓練用ライフル",
    ];

    /// <summary>Every clock text from 99.99 down to 00.00, as the game writes it.</summary>
    public static string[] ClockTexts()
    {
        var texts = new string[10000];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = ((texts.Length - 1 - i) / 100f).ToString("00.00", CultureInfo.InvariantCulture);
        return texts;
    }

    /// <summary>The match clock: big digits with an outline, shrinking to fit its box.</summary>
    public static UILabel Clock()
    {
        var root = Root();
        var label = Label(root, "clock", 0f, 560f, 220, 80);
        label.fontSize = 56;
        label.effectStyle = UILabelEffect.Outline;
        label.text = "00.00";
        return label;
    }

    /// <summary>A screen of labels in a grid of 20 columns, each with its own text.</summary>
    public static UILabel[] Screen(int count)
    {
        var root = Root();
        var labels = new UILabel[count];
        for (var i = 0; i < count; i++)
        {
            var x = (i % 20 * 36f) - 342f;
            var y = 620f - (i / 20 * 25f);
            var label = Label(root, "label" + i.ToString(CultureInfo.InvariantCulture), x, y, 34, 22);
            label.fontSize = 12;
            label.effectStyle = i % 5 == 0 ? UILabelEffect.Shadow : UILabelEffect.None;
            label.text = Samples[i % Samples.Length] + " " + i.ToString(CultureInfo.InvariantCulture);
            labels[i] = label;
        }
        return labels;
    }

    private static GameObject Root()
    {
        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        root.AddComponent<UICamera>();
        return root;
    }

    private static UILabel Label(GameObject root, string name, float x, float y, int width, int height)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = new Vector3(x, y, 0f);
        var label = go.AddComponent<UILabel>();
        label.SetDimensions(width, height);
        label.color = new Color(0.96f, 0.95f, 0.91f, 1f);
        return label;
    }
}
