using Marksman.Game.Platform;

namespace Marksman.Game.Services;

/// <summary>Puts every static of the outside services back to its start-of-run state, for tests.</summary>
internal static class ServicesStaticState
{
    internal static void ResetForTests()
    {
        ExtraSDKManager.ResetForTests();
        SocialManager.ResetForTests();
        LoginManager.ResetForTests();
        VarnuSdkSettings.ResetForTests();
        VarnuSdk.ResetForTests();
        QuitGameNormal.ResetForTests();
        PlatformServices.ResetForTests();
    }
}
