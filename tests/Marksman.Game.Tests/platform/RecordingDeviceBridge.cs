/*
 * Keeps the addresses passed to OpenUrl in call order for a test to read back, and ignores toasts;
 * platform and package name can be set.
 */
using Marksman.Game.Platform;

namespace Marksman.Game.Tests.Platform;

/// <summary>A phone that records every address handed to it.</summary>
internal sealed class RecordingDeviceBridge : IDeviceBridge
{
    public List<string> Opened { get; } = new();

    public bool IsAndroid { get; set; } = true;

    public string PackageName { get; set; } = LocalDeviceBridge.DefaultPackageName;

    public void ShowToast(string text, ToastDuration duration) { }

    public void OpenUrl(string url) => Opened.Add(url);
}
