namespace Marksman.Engine.UI;

/// <summary>Resets the interface toolkit's static state (registries, caches, hooks) for tests.</summary>
internal static class UIState
{
    public static void ResetForTests()
    {
        UIRegistry.ResetForTests();
        UIAtlas.ResetForTests();
        UIButton.ResetForTests();
        UICamera.ResetForTests();
        UIDrawList.ResetForTests();
        UIToggle.ResetForTests();
        UIInput.ResetForTests();
        UIProgressBar.current = null;
        Tweening.UITweener.current = null;
    }
}
