/*
 * Drives the turn clock of the multi-turn top bar frame by frame and checks its label, dial,
 * remaining time and time-out call. The constructor makes the physics step as long as the frames
 * the tests run, so a frame takes 0.02 s off a running clock. It then builds the bars and
 * registers a TimeOutListener, which the timer reaches by function name. Tests reset the timer
 * first, then start it, and Cleanup gives the culture back.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.InGame.Interface;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.InGame.Interface;

/// <summary>The turn timer counts down on the physics step; its texts must not follow the player's culture.</summary>
[Collection("Game static state")]
public sealed class TurnTimerTests : CoreTestState
{
    private const float Step = 0.02f;

    /// <summary>
    /// German writes a decimal comma, so a label formatted with the current culture would show
    /// "12,5" and fail. As a field initialiser this runs before the base class constructor.
    /// </summary>
    private readonly CultureScope culture = new("de-DE");
    private readonly TopBars bars;
    private readonly TimeOutListener listener;

    public TurnTimerTests()
    {
        Time.fixedDeltaTime = Step;
        bars = new TopBars();
        listener = new GameObject("listener").AddComponent<TimeOutListener>();
        Timer.eventListener = listener.gameObject;
        // The timer finds the handler by this text, so it must match the method's name in
        // TimeOutListener.
        Timer.eventListenerFunction = "OnMultiTurnTimeOut";
    }

    private MultiTurnBaseTopInfoContaier Timer => bars.Turn;

    [Theory]
    [InlineData(20f, "20")]
    // The number's own text, with a point whatever the culture.
    [InlineData(12.5f, "12.5")]
    public void A_reset_shows_a_full_dial_and_the_turn_time_and_stops_the_timer(float turnTime, string shown)
    {
        Common.multiMaxTime = turnTime;
        // Started first, so that the reset has a running timer to stop.
        Timer.StartTimmer();

        Timer.ResetTimmer(true);

        Assert.Equal(shown, Timer.timmerLabel!.text);
        Assert.Equal(1f, Timer.timmerSprite!.fillAmount);
        Assert.Equal(turnTime, Timer.currentTime);
        Assert.False(Timer.isStartTimmer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reset_marks_the_side_whose_turn_it_is(bool mine)
    {
        Timer.ResetTimmer(mine);

        Assert.Equal(mine, bars.Mine.isTurnBG!.activeSelf);
        Assert.Equal(!mine, bars.Rival.isTurnBG!.activeSelf);
    }

    /// <summary>
    /// The label is the time left minus 0.1, rounded up: 19.11 gives 19.01 and shows 20, while
    /// 19.09 gives 18.99 and shows 19. At 0.05 the result is already 0, before the time is up.
    /// </summary>
    [Theory]
    [InlineData(19.98f, "20")]
    [InlineData(19.11f, "20")]
    [InlineData(19.09f, "19")]
    [InlineData(10.45f, "11")]
    [InlineData(10.05f, "10")]
    [InlineData(0.05f, "0")]
    public void The_seconds_shown_drop_to_n_once_less_than_n_and_a_tenth_are_left(float timeLeft, string shown)
    {
        Timer.ResetTimmer(true);
        // One step is added because the frame below takes it off again before the label is
        // written.
        Timer.currentTime = timeLeft + Step;
        Timer.StartTimmer();

        EngineLoop.Frame(Step);

        Assert.Equal(timeLeft, Timer.currentTime, 4);
        Assert.Equal(shown, Timer.timmerLabel!.text);
        Assert.Equal(timeLeft / 20f, Timer.timmerSprite!.fillAmount, 4);
    }

    [Fact]
    public void When_the_time_is_up_the_listener_is_told_once_and_the_timer_stops_at_zero()
    {
        Timer.ResetTimmer(true);
        Timer.StartTimmer();

        // A turn of 20 s takes 1000 frames of 0.02 s; the 100 beyond that would reveal a second
        // call or a time below zero.
        for (var frame = 0; frame < 1100; frame++)
            EngineLoop.Frame(Step);

        Assert.Equal(1, listener.TimeOuts);
        Assert.False(Timer.isStartTimmer);
        Assert.Equal(0f, Timer.currentTime);
        Assert.Equal("0", Timer.timmerLabel!.text);
        Assert.Equal(0f, Timer.timmerSprite!.fillAmount);
    }

    [Fact]
    public void A_paused_timer_keeps_its_time_and_runs_on_from_it()
    {
        Timer.ResetTimmer(true);
        Timer.StartTimmer();
        // 50 frames take one second, from 20 to 19.
        for (var frame = 0; frame < 50; frame++)
            EngineLoop.Frame(Step);

        Timer.PauseTimmer();
        // Two seconds pass while paused and must not be taken off.
        for (var frame = 0; frame < 100; frame++)
            EngineLoop.Frame(Step);
        Assert.Equal(19f, Timer.currentTime, 3);

        Timer.StartTimmer();
        for (var frame = 0; frame < 50; frame++)
            EngineLoop.Frame(Step);
        Assert.Equal(18f, Timer.currentTime, 3);
        Assert.Equal(0, listener.TimeOuts);
    }

    protected override void Cleanup() => culture.Dispose();
}
