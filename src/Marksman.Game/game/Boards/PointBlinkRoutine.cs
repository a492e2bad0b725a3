/*
 * Runs the blink as a hand-written state machine, so that one instance can serve many hits.
 * Restart puts the fields back, and each MoveNext does one step, leaves the wait in Current and
 * returns true until the blink is over. Point has to be set before the first step, which reads it.
 */
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Boards;

/// <summary>The points of one hit shown on the board's second material, blinking red for two seconds.</summary>
internal sealed class PointBlinkRoutine : ReusableRoutine<TargetBoardBase>
{
    private const int Starting = 0;
    private const int Red = 1;
    private const int Clear = 2;
    private const int Over = 3;

    private int step;
    private int blinks;
    private Material? material;

    /// <summary>The shot's points, whose texture is shown.</summary>
    public int Point { get; set; }

    protected override void Restart()
    {
        step = Starting;
        blinks = 0;
        material = null;
    }

    public override bool MoveNext()
    {
        switch (step)
        {
            case Starting:
                material = Host.ShowPointTexture(Point);
                // Without a second material or a texture for these points, the routine ends at
                // once, before any wait.
                if (material == null)
                    return End();
                return ShowRed();
            case Red:
                material!.SetColor(Material.TintColorProperty, TargetBoardBase.BlinkClear);
                blinks++;
                step = Clear;
                Current = TargetBoardBase.BlinkWait;
                return true;
            case Clear:
                // Five red and five clear waits of 0.2 s make the 2 s; the count rises on the way
                // to clear.
                if (blinks < TargetBoardBase.BlinkCount)
                    return ShowRed();
                material!.SetColor(Material.TintColorProperty, TargetBoardBase.BlinkClear);
                return End();
            default:
                return false;
        }
    }

    private bool ShowRed()
    {
        material!.SetColor(Material.TintColorProperty, TargetBoardBase.BlinkRed);
        step = Red;
        Current = TargetBoardBase.BlinkWait;
        return true;
    }

    private bool End()
    {
        step = Over;
        // Dropped so that an idle instance does not keep the board's material referenced.
        material = null;
        return false;
    }
}
