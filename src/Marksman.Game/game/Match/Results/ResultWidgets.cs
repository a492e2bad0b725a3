using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.Game.InGame.Match.Results;

/// <summary>Writes the children of a result screen by their paths; a child the screen lacks is skipped.</summary>
internal static class ResultWidgets
{
    public static GameObject? Find(GameObject? group, string path) =>
        group == null ? null : group.transform.Find(path)?.gameObject;

    public static void Show(GameObject? group, string path, bool shown)
    {
        if (Find(group, path) is { } child)
            child.SetActive(shown);
    }

    public static void Label(GameObject? group, string path, string text)
    {
        if (Find(group, path)?.GetComponent<UILabel>() is { } label)
            label.text = text;
    }

    /// <summary>A number label: counted up from zero where the screen asks for it, else written at once.</summary>
    public static void Number(GameObject? group, string path, int value, System.Func<int, string> format)
    {
        var child = Find(group, path);
        if (child == null)
            return;
        if (child.GetComponent<CountUpLabel>() is { } counter)
            counter.Play(value, format);
        else if (child.GetComponent<UILabel>() is { } label)
            label.text = format(value);
    }

    public static void Sprite(GameObject? target, string spriteName)
    {
        if (target != null && target.GetComponent<UISprite>() is { } sprite)
            sprite.spriteName = spriteName;
    }

    public static void Bar(GameObject? group, string path, float value)
    {
        if (Find(group, path)?.GetComponent<UIProgressBar>() is { } bar)
            bar.value = value;
    }
}
