using System;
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
#if DEBUG
    private const bool DebugConfiguration = true;
#else
    private const bool DebugConfiguration = false;
#endif

    private const int ExitOk = 0;
    private const int ExitFailure = 1;
    private const int ExitBadCommandLine = 2;

    private static int Main(string[] args)
    {
        if (!LaunchOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("Marksman: " + error);
            Console.Error.WriteLine();
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitBadCommandLine;
        }

        var standardError = new StandardErrorSink();
        Log.AddSink(standardError);
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        FileLogSink? logFile = null;
        try
        {
            var folder = DataFolders.Resolve(options.DataDir);
            Application.persistentDataPath = folder;
            logFile = FileLogSink.Open(folder);
            Log.AddSink(logFile);
            Log.Info($"Data folder: {folder}");
            Log.Info($"Options: {options}");

            PlayerPrefs.Open(folder);
            Application.isDevelopmentBuild = options.Dev || DebugConfiguration;

            ConsentSettings.ReadEnvironment();
            GameScenes.RegisterAll();
            SceneManager.LoadScene(GameScenes.Intro);

            var frames = options.Headless
                ? HeadlessHost.Run(options.Frames)
                : RaylibHost.Run(options.Frames, options.ScreenshotPath);
            Log.Info($"Run ended after {frames} frames.");
            return ExitOk;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Unhandled exception");
            return ExitFailure;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
            if (logFile is not null)
            {
                Log.RemoveSink(logFile);
                logFile.Dispose();
            }
            Log.RemoveSink(standardError);
        }
    }

    private static void OnUnhandledException(object sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception exception)
            Log.Exception(exception, "Unhandled exception on a background thread");
        else
            Log.Error("Unhandled exception on a background thread: " + e.ExceptionObject);
    }
}
