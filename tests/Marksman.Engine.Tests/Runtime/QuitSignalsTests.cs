/*
 * Passes hand-made signal contexts to QuitSignals, without raising real signals, and checks how a
 * headless run ends. The first signal asks the application to quit and cancels the default action,
 * so HeadlessHost.Run finishes the current frame and then calls the shutdown, which writes the
 * preferences. A later signal is not cancelled.
 */
using System.IO;
using System.Runtime.InteropServices;
using System.Threading.Tasks;
using Marksman.Engine.Runtime;
using Marksman.Engine.Storage;

namespace Marksman.Engine.Tests.Runtime;

[Collection("Engine static state")]
public sealed class QuitSignalsTests : EngineFixture
{
    [Theory]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGHUP)]
    public void A_signal_from_another_thread_ends_the_run_after_its_frame_and_the_shutdown_saves_the_preferences(PosixSignal signal)
    {
        var folder = Path.Combine(Path.GetTempPath(), "marksman-signal-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            PlayerPrefs.Open(folder);
            using var signals = new QuitSignals();
            var context = new PosixSignalContext(signal);
            var frames = 0;

            var ran = HeadlessHost.Run(
                10,
                delta =>
                {
                    EngineLoop.Frame(delta);
                    if (++frames != 3)
                        return;
                    // Set but not saved here, so the value can reach the file only through the
                    // shutdown.
                    PlayerPrefs.SetInt("shots", 12);
                    // Handled on a pool thread, as a real signal would be. Waiting for it makes
                    // the request arrive within frame 3, so the run must stop at 3 of its 10
                    // frames.
                    Task.Run(() => signals.Handle(context)).Wait();
                },
                EngineLoop.Shutdown);

            Assert.Equal(3, ran);
            // Cancelled: the runtime's default (ending the process at once) is held back.
            Assert.True(context.Cancel);
            Assert.Equal(signal, signals.Received);
            // Drops the values in memory, so the read below has to come from the file.
            PlayerPrefs.ResetForTests();
            PlayerPrefs.Open(folder);
            Assert.Equal(12, PlayerPrefs.GetInt("shots"));
        }
        finally
        {
            // Lets go of the folder before it is deleted, also when an assertion has failed.
            PlayerPrefs.ResetForTests();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_second_signal_while_the_run_is_ending_is_left_to_end_the_process()
    {
        using var signals = new QuitSignals();
        var first = new PosixSignalContext(PosixSignal.SIGTERM);
        var second = new PosixSignalContext(PosixSignal.SIGINT);

        signals.Handle(first);
        signals.Handle(second);

        Assert.True(first.Cancel);
        Assert.False(second.Cancel);
        // The first signal stays the recorded one.
        Assert.Equal(PosixSignal.SIGTERM, signals.Received);
        Assert.True(Application.quitRequested);
    }
}
