/*
 * Starts the game and maps the way it ends to a process exit code. Main parses the command line,
 * checks for a display and settles the data folder; trouble in those steps goes straight to
 * standard error, because no log sink exists yet. It then sets up logging, preferences and
 * settings, registers the scenes, loads the intro and gives control to one of two hosts until the
 * run ends. Settings are read and scenes registered before the intro loads, and the finally block
 * undoes the setup on success and failure alike.
 */
using System;
using System.IO;
using Marksman.Engine.Logging;
using Marksman.Engine.Raylib;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Game.Platform;
using Marksman.Game.Scenes;

namespace Marksman;

internal static class Program
{
    private const string Name = "Marksman";

    private static int Main(string[] args)
    {
        if (!LaunchOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(Name + ": " + error);
            Console.Error.WriteLine();
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitCodes.BadCommandLine;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return ExitCodes.Done;
        }
        // The display is probed just when a window is wanted, since a headless run skips the call;
        // a non-null result is the text of the problem.
        if (!options.Headless && DisplayProbe.FindProblem() is { } noDisplay)
        {
            Console.Error.WriteLine($"{Name}: {noDisplay}. Run with --headless, or under a virtual screen: xvfb-run -a dotnet run --project src/Marksman");
            return ExitCodes.Failed;
        }
        // TryResolveDataFolder has already printed the reason, so nothing more is written here.
        if (!TryResolveDataFolder(options, out var folder))
            return ExitCodes.Failed;

        var standardError = new StandardErrorSink();
        Log.AddSink(standardError);
        // The catch below sees exceptions of this thread alone; this handler logs those that
        // escape on other threads.
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        // Declared outside the try so that the finally block can reach it; it stays null when
        // setup fails before the file is open.
        FileLogSink? logFile = null;
        using var signals = QuitSignals.Register();
        try
        {
            Application.persistentDataPath = folder;
            logFile = FileLogSink.Open(folder);
            Log.AddSink(logFile);
            Log.Info($"Data folder: {folder}");
            Log.Info($"Options: {options}");

            PlayerPrefs.Open(folder);
            // Saves made during play must not wait for the disk inside a frame.
            PlayerPrefs.WritesInBackground = true;
            // Only on request: the play command builds the Debug configuration, and a player must not meet the developer panels.
            Application.isDevelopmentBuild = options.Dev;

            ConsentSettings.ReadEnvironment();
            StoreSettings.ReadEnvironment();
            GameScenes.RegisterAll();
            SceneManager.LoadScene(GameScenes.Intro);

            var frames = options.Headless
                ? HeadlessHost.Run(options.Frames)
                : RaylibHost.Run(options.Frames, options.ScreenshotPath);
            if (signals.Received is { } signal)
                Log.Info($"Quit on {signal}.");
            var exitCode = ExitCodes.AfterRun();
            Log.Info(exitCode == ExitCodes.Done
                ? $"Run ended after {frames} frames."
                : $"Run ended after {frames} frames, failed: {Application.failureReason}");
            return exitCode;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Unhandled exception");
            return ExitCodes.Failed;
        }
        finally
        {
            // However the run ended, a save handed to the writer thread reaches the disk before the process exits.
            PlayerPrefs.Flush();
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
            if (logFile is not null)
            {
                // The sink leaves the log before it is disposed, so a later message cannot be
                // written to a closed file.
                Log.RemoveSink(logFile);
                logFile.Dispose();
            }
            Log.RemoveSink(standardError);
        }
    }

    /// <summary>Finds and creates the data folder; one line on standard error when it cannot be used.</summary>
    private static bool TryResolveDataFolder(LaunchOptions options, out string folder)
    {
        try
        {
            folder = DataFolders.Resolve(options.DataDir);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The out parameter needs a value on this path too; Main ignores it when the result is
            // false.
            folder = string.Empty;
            // A blank --data-dir counts as not given, so the message then looks at the environment
            // variable.
            var named = !string.IsNullOrWhiteSpace(options.DataDir) ? options.DataDir : Environment.GetEnvironmentVariable(DataFolders.EnvironmentVariable);
            var problem = !string.IsNullOrEmpty(named) && File.Exists(named)
                ? $"the data folder \"{Path.GetFullPath(named)}\" is a file, not a folder."
                : $"the data folder cannot be created: {e.Message}";
            Console.Error.WriteLine($"{Name}: {problem} Name another with --data-dir DIR or {DataFolders.EnvironmentVariable}.");
            return false;
        }
    }

    private static void OnUnhandledException(object sender, UnhandledExceptionEventArgs e)
    {
        // ExceptionObject is typed as object, since the runtime allows thrown values that do not
        // derive from Exception.
        if (e.ExceptionObject is Exception exception)
            Log.Exception(exception, "Unhandled exception on a background thread");
        else
            Log.Error("Unhandled exception on a background thread: " + e.ExceptionObject);
    }
}
