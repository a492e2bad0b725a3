/*
 * Exercises two application-level services without a window: Quit, which must store the
 * preferences as well as raise the quit flag, and Screen.SetResolution, which must refuse unusable
 * sizes.
 */
using System.IO;
using Marksman.Engine.Runtime;
using Marksman.Engine.Storage;

namespace Marksman.Engine.Tests.Runtime;

[Collection("Engine static state")]
public sealed class ApplicationTests : EngineFixture
{
    [Fact]
    public void Quit_saves_the_preferences_before_asking_the_host_to_stop()
    {
        var folder = Path.Combine(Path.GetTempPath(), "marksman-quit-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            PlayerPrefs.Open(folder);
            PlayerPrefs.SetInt("score", 7);
            Application.Quit();
            Assert.True(Application.quitRequested);

            // Reopening after a reset means the 7 has to come from what Quit stored in the folder.
            PlayerPrefs.ResetForTests();
            PlayerPrefs.Open(folder);
            Assert.Equal(7, PlayerPrefs.GetInt("score"));
        }
        finally
        {
            // The preferences are static, so they are reset before their folder is deleted, even
            // when an assertion fails.
            PlayerPrefs.ResetForTests();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// One bad dimension rejects the whole request: with 720 by -1 the width stays 540 too.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(0, 1280, 540, 960)]
    [InlineData(720, -1, 540, 960)]
    public void Headless_resolution_changes_keep_a_valid_size(int width, int height, int expectedWidth, int expectedHeight)
    {
        Screen.SetResolution(width, height, false);
        Assert.Equal((expectedWidth, expectedHeight), (Screen.width, Screen.height));
    }
}
