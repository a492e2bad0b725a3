namespace Marksman.Game.Platform;

/// <summary>
/// The country the consent check tests. A desktop has no carrier or store country to ask, so the
/// code is a setting: by default one outside every list, which the check treats as "no consent
/// needed". The environment variable MARKSMAN_COUNTRY sets it for a run.
/// </summary>
public static class ConsentSettings
{
    public const string DefaultCountryCode = "csf";
    public const string EnvironmentVariable = "MARKSMAN_COUNTRY";

    public static string CountryCode { get; set; } = DefaultCountryCode;

    /// <summary>Takes the code from the environment when the variable is set.</summary>
    public static void ReadEnvironment()
    {
        var code = System.Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (code is not null)
            CountryCode = code.Trim();
    }

    internal static void ResetForTests() => CountryCode = DefaultCountryCode;
}
