namespace Marksman.Engine.UI;

/// <summary>
/// Points a control's static <c>current</c> at the control whose handlers are about to run, so a
/// handler can ask which one called it, and puts the earlier one back when disposed (also when a
/// handler throws). Nested calls, such as a click handler that moves a slider, unwind in order.
/// </summary>
internal ref struct CurrentSender<T>
    where T : class
{
    private readonly ref T? slot;
    private readonly T? previous;

    public CurrentSender(ref T? slot, T sender)
    {
        this.slot = ref slot;
        previous = slot;
        slot = sender;
    }

    public readonly void Dispose() => slot = previous;
}
