namespace Marksman.Engine.Storage;

/// <summary>Finds the per-user data folder that holds preferences, the log and caches.</summary>
public static class DataFolders
{
    public const string EnvironmentVariable = "MARKSMAN_DATA_DIR";
    public const string ApplicationFolderName = "Marksman";

    /// <summary>
    /// The folder named on the command line wins, then MARKSMAN_DATA_DIR, then the XDG data home
    /// ($XDG_DATA_HOME or ~/.local/share) with a "Marksman" folder. The folder is created.
    /// </summary>
    public static string Resolve(string? commandLineFolder)
    {
        var folder = !string.IsNullOrWhiteSpace(commandLineFolder)
            ? commandLineFolder
            : Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } fromEnvironment
                ? fromEnvironment
                : System.IO.Path.Combine(XdgDataHome(), ApplicationFolderName);
        folder = System.IO.Path.GetFullPath(folder);
        System.IO.Directory.CreateDirectory(folder);
        return folder;
    }

    private static string XdgDataHome()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg))
            return xdg;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return System.IO.Path.Combine(home, ".local", "share");
    }
}
