using System;
using Marksman.Engine.Logging;

namespace Marksman.Game.Platform;

/// <summary>
/// The phone as the desktop plays it: by default the Android build. Toasts show on screen from
/// the next frame; store pages are written to the log and never opened.
/// </summary>
public sealed class LocalDeviceBridge : IDeviceBridge
{
    public const string DefaultPackageName = "com.tarnwick.marksman";

    public bool IsAndroid { get; set; } = true;

    public string PackageName { get; set; } = DefaultPackageName;

    public void ShowToast(string text, ToastDuration duration)
    {
        ArgumentNullException.ThrowIfNull(text);
        MainThreadDispatcher.Ensure();
        MainThreadDispatcher.Post(() => ToastView.Show(text, duration));
    }

    public void OpenUrl(string url) => Log.Info("Store page (not opened on this machine): " + url);
}
