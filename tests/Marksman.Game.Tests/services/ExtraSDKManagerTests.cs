/*
 * Checks the log lines ExtraSDKManager writes for its events, and that its single instance
 * survives repeated initialisation. The static log delegate is redirected into a list, so the
 * order and wording of the lines can be compared exactly.
 */
using Marksman.Game.Services;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.Services;

[Collection("Game static state")]
public sealed class ExtraSDKManagerTests : CoreTestState
{
    private readonly List<string> lines = new();

    public ExtraSDKManagerTests() => ExtraSDKManager.log = lines.Add;

    [Fact]
    public void Events_become_log_lines_with_values_in_plain_decimal_under_any_culture()
    {
        var sdk = ExtraSDKManager.Instance;
        // German formatting uses a point between thousands and a comma for decimals, so
        // culture-dependent grouping would turn the long value below into -1.234.567.890.123.
        using (new CultureScope("de-DE"))
        {
            sdk.FirstTime("Install", "Open");
            sdk.Retention("Multi_3", "Start");
            sdk.Retention("Shop", "Buy", -1234567890123L);
            sdk.Retention("Shop", "Buy", "cash_1000");
            // A zero value must still be written as ": 0", which keeps it apart from the overload
            // that takes no value.
            sdk.Retention("Shop", "Buy", "cash_1000", 0L);
            sdk.mOnReceiveDeferredLink("game://stage/3");
        }

        Assert.Equal(
            [
                "ExtraSdk : FirstTime : Install : Open",
                "ExtraSdk : Retention : Multi_3 : Start",
                "ExtraSdk : Retention : Shop : Buy : -1234567890123",
                "ExtraSdk : Retention : Shop : Buy : cash_1000",
                "ExtraSdk : Retention : Shop : Buy : cash_1000 : 0",
                "########################## mOnReceiveDeferredLink deeplink: game://stage/3",
            ],
            lines);
    }

    [Fact]
    public void The_manager_is_one_persistent_object_that_stays_initialised()
    {
        var sdk = ExtraSDKManager.Instance;
        // The second call must be harmless: init stays true and Instance still returns the same
        // object.
        sdk.Initialize();
        sdk.Initialize();

        Assert.True(sdk.init);
        Assert.Same(sdk, ExtraSDKManager.Instance);
        Assert.Equal("ExtraSDKManager", sdk.gameObject.name);
    }
}
