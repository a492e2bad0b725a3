using Marksman.Game.Platform;

namespace Marksman.Game.Services;

/// <summary>The app store's pages the publisher's links open: a developer's list of games and a game's own page.</summary>
public static class StorePages
{
    public static string DeveloperPage(string developerName) =>
        VarnuSdkSettings.StoreWebAddress + "/store/apps/developer?id=" + developerName;

    public static string AppDetailsPage(string packageName) =>
        VarnuSdkSettings.StoreWebAddress + "/store/apps/details?id=" + packageName;

    /// <summary>Opens this game's own page, where the player rates it; only the Android build knows its package.</summary>
    public static void OpenCurrentAppPage()
    {
        var device = PlatformServices.Device;
        if (device.IsAndroid)
            device.OpenUrl(AppDetailsPage(device.PackageName));
    }
}
