using System;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Core.Intro;

/// <summary>The intro's texts from the local string table, with English wording for when that table itself failed to load.</summary>
internal static class IntroTexts
{
    public const string ErrorTitle = "Intro_Error_Title";
    public const string ErrorQuit = "Intro_Error_Quit";

    public static string Get(string key, string english)
    {
        var text = LocalStringDatabase.GetString(key);
        return text == LocalStringDatabase.NOT_FOUND_STRING ? english : text;
    }

    public static string Title() => Get(ErrorTitle, "The game cannot start");

    public static string Quit() => Get(ErrorQuit, "Quit");

    /// <summary>The message for a failure, naming the log file that holds the details.</summary>
    public static string Message(StartupFailure failure, string logPath)
    {
        var text = failure switch
        {
            StartupFailure.Strings => Get("Intro_Error_Strings", "The game's texts could not be read.\\nDetails are in the log file:\\n{0}"),
            StartupFailure.Data => Get("Intro_Error_Data", "The game data could not be read.\\nDetails are in the log file:\\n{0}"),
            StartupFailure.Record => Get("Intro_Error_Record", "Your player record could not be loaded.\\nDetails are in the log file:\\n{0}"),
            _ => Get("Intro_Error_Startup", "The game could not finish starting.\\nDetails are in the log file:\\n{0}"),
        };
        return text.Replace("\\n", "\n", StringComparison.Ordinal).Replace("{0}", logPath, StringComparison.Ordinal);
    }
}
