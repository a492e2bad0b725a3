/*
 * Loads a registered scene through SceneManager and checks progress, activation, completion and
 * logging. The constructor registers "Lobby" with a builder that counts its calls, so each test
 * can tell whether the scene was really built. A load is only requested by the call; it advances
 * and activates during later Steps.
 */
using System.Collections;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Scenes;

namespace Marksman.Engine.Tests.Scenes;

[Collection("Engine static state")]
public sealed class SceneManagerTests : EngineFixture
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this starts at 0 every time.
    /// </summary>
    private int builds;

    public SceneManagerTests()
    {
        SceneManager.Register("Lobby", () =>
        {
            builds++;
            _ = new GameObject("lobby-root");
        });
    }

    [Fact]
    public void An_async_load_rises_to_exactly_0_9_holds_there_then_activates_when_allowed()
    {
        var operation = SceneManager.LoadSceneAsync("Lobby")!;
        operation.allowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            Step();
            seen.Add(operation.progress);
        }
        Assert.Equal(0.9f, seen[^1]);
        // From the third Step on the progress sits at exactly 0.9, and the comparison with its
        // sorted copy shows that it did not fall on the way.
        Assert.All(seen.Skip(2), p => Assert.Equal(0.9f, p));
        Assert.True(seen.SequenceEqual(seen.OrderBy(p => p)));
        Assert.False(operation.isDone);
        Assert.Equal(0, builds);

        var completed = 0;
        // Subscribed while activation is still held back, so the one call counted comes from the
        // activation itself.
        operation.completed += _ => completed++;
        operation.allowSceneActivation = true;
        Step();
        Assert.True(operation.isDone);
        Assert.Equal(1f, operation.progress);
        Assert.Equal(1, builds);
        Assert.Equal(1, completed);
        Assert.Equal("Lobby", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_routine_yielding_the_load_resumes_after_activation()
    {
        var host = new GameObject("loader");
        // The loader has to outlive the scene change, or its routine would end with it before it
        // could resume.
        EngineObject.DontDestroyOnLoad(host);
        var probe = host.AddComponent<Waiter>();
        probe.StartCoroutine(probe.Load());
        Step(6);
        Assert.True(probe.Resumed);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void Each_activation_is_logged_with_the_scene_name_and_an_unknown_name_is_an_error()
    {
        using var capture = Log.Capture();
        SceneManager.LoadScene("Lobby");
        Step();
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("\"Lobby\"", StringComparison.Ordinal));

        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        SceneManager.LoadScene("Nowhere");
        Step();
        // One error from each of the two ways to load. Neither replaces the active scene.
        Assert.Equal(2, capture.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("\"Nowhere\"", StringComparison.Ordinal)));
        Assert.Equal("Lobby", SceneManager.activeSceneName);
    }

    private sealed class Waiter : MonoBehaviour
    {
        public bool Resumed { get; private set; }

        public IEnumerator Load()
        {
            yield return SceneManager.LoadSceneAsync("Lobby");
            Resumed = true;
        }
    }
}
