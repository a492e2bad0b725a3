using System.Collections;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Runtime;

/// <summary>
/// A routine written as an object that starts over each time it is started, for a routine a
/// behaviour runs again and again: running it once more makes no new iterator. Take an instance with
/// <see cref="MonoBehaviour.TakeRoutine{T}"/>, set its inputs and start it at once; a run that begins
/// while an earlier one still goes gets an instance of its own, so runs never share their progress.
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    /// <summary>The behaviour that made this instance.</summary>
    internal MonoBehaviour? Owner { get; set; }

    /// <summary>Handed out by <see cref="MonoBehaviour.TakeRoutine{T}"/> and not started yet.</summary>
    internal bool IsTaken { get; set; }

    /// <summary>Started and not ended (finished, stopped or its host gone).</summary>
    public bool IsRunning { get; private set; }

    /// <summary>What the last step yielded: a wait, or null for the next frame.</summary>
    public object? Current { get; protected set; }

    /// <summary>Runs the routine up to its next wait; false once its work is over.</summary>
    public abstract bool MoveNext();

    /// <summary>Goes back to the start of the work; the inputs set for the coming run stay.</summary>
    protected abstract void Restart();

    void IEnumerator.Reset() => Restart();

    internal void BeginRun()
    {
        IsTaken = false;
        IsRunning = true;
        Current = null;
        Restart();
    }

    internal void EndRun()
    {
        IsRunning = false;
        Current = null;
    }
}

/// <summary>A reusable routine that works on the behaviour of type <typeparamref name="THost"/> that made it.</summary>
public abstract class ReusableRoutine<THost> : ReusableRoutine
    where THost : MonoBehaviour
{
    /// <summary>The behaviour that took this routine.</summary>
    protected THost Host => (THost)Owner!;
}

/// <summary>
/// A reusable routine of two acts with a wait between: <see cref="Begin"/> runs as it starts and
/// gives the wait, <see cref="End"/> runs once the wait is over (a flash hidden, a case thrown).
/// </summary>
public abstract class WaitThenRoutine<THost> : ReusableRoutine<THost>
    where THost : MonoBehaviour
{
    private bool waited;
    private bool over;

    /// <summary>The first act; returns what to wait for (null for the next frame).</summary>
    protected abstract object? Begin();

    /// <summary>The act after the wait.</summary>
    protected abstract void End();

    protected override void Restart()
    {
        waited = false;
        over = false;
    }

    public override bool MoveNext()
    {
        if (over)
            return false;
        if (!waited)
        {
            waited = true;
            Current = Begin();
            return true;
        }
        over = true;
        End();
        return false;
    }
}
