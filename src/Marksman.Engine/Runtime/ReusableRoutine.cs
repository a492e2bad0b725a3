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
