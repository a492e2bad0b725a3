using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Marksman.Engine.Logging;
using Raylib_cs;

namespace Marksman.Engine.Raylib;

/// <summary>
/// Routes raylib's own messages into the engine log. Only a fatal message becomes an error:
/// raylib reports a missing audio device or a software GL driver as errors and warnings,
/// and on machines without sound or a GPU those are expected, not faults.
/// </summary>
internal static class RaylibLogBridge
{
    private const string Prefix = "raylib: ";

    public static unsafe void Install()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Info);
        Rl.SetTraceLogCallback(&OnMessage);
    }

    internal static LogLevel? Map(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Fatal => LogLevel.Error,
        TraceLogLevel.Error or TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Info => LogLevel.Info,
        _ => null,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnMessage(int level, sbyte* format, sbyte* args)
    {
        // An exception must never unwind into native code.
        try
        {
            if (Map((TraceLogLevel)level) is not { } mapped)
                return;
            var message = Raylib_cs.Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            Log.Write(mapped, Prefix + message.TrimEnd());
        }
        catch (Exception exception)
        {
            StandardError.WriteLine("[WARNING] raylib message could not be read: " + exception.Message);
        }
    }
}
