using System;
using System.Globalization;
using Marksman.Engine.Objects;
using Marksman.Game.Core;

namespace Marksman.Game.Services;

/// <summary>
/// The single entry point for attribution and analytics events. No such service is attached: the
/// events become lines of the game's log, and the call sites and event names stay fixed so one can
/// be attached behind these operations.
/// </summary>
public sealed class ExtraSDKManager : MonoBehaviour
{
    private const string ObjectName = "ExtraSDKManager";
    private const string Prefix = "ExtraSdk : ";

    private static ExtraSDKManager? _instance;

    public bool init;

    /// <summary>Where the event lines go; tests listen here.</summary>
    internal static Action<string> log = Debug.Log;

    public static ExtraSDKManager Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = FindObjectOfType<ExtraSDKManager>();
                if (_instance == null)
                {
                    var host = new GameObject(ObjectName);
                    _instance = host.AddComponent<ExtraSDKManager>();
                    DontDestroyOnLoad(host);
                }
            }
            return _instance!;
        }
    }

    public void Initialize() => init = true;

    public void SetListeners(bool flag) { }

    public void SetUserId(string userId) { }

    public void FirstTime(string category, string action) => log(Prefix + "FirstTime : " + category + " : " + action);

    public void Retention(string category, string action) => log(RetentionLine(category, action));

    public void Retention(string category, string action, long value) => log(RetentionLine(category, action) + " : " + Decimal(value));

    public void Retention(string category, string action, string label) => log(RetentionLine(category, action) + " : " + label);

    public void Retention(string category, string action, string label, long value) =>
        log(RetentionLine(category, action) + " : " + label + " : " + Decimal(value));

    public void Purchase(string transID, string name, string sku, double price, string currencyCode) { }

    /// <summary>Lets the service finish its work before the process ends; the line tells that it was given the chance.</summary>
    public void Release() => log(Prefix + "Release");

    public void mOnReceiveDeferredLink(string deeplink) =>
        log(string.Format(CultureInfo.InvariantCulture, "########################## mOnReceiveDeferredLink deeplink: {0}", deeplink));

    public void HandleDidReceiveDeeplink(string deepLink) => log("ExtraSdk : HandleDidReceiveDeeplink : " + deepLink);

    private static string RetentionLine(string category, string action) => Prefix + "Retention : " + category + " : " + action;

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    internal static void ResetForTests()
    {
        _instance = null;
        log = Debug.Log;
    }
}
