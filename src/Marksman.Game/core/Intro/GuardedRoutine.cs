using System;
using System.Collections;

namespace Marksman.Game.Core.Intro;

/// <summary>A routine whose fault in any step is handed to a handler, after which the routine ends.</summary>
internal static class GuardedRoutine
{
    internal static IEnumerator Run(IEnumerator steps, Action<Exception> onFault)
    {
        while (true)
        {
            Exception? fault = null;
            bool more;
            try
            {
                more = steps.MoveNext();
            }
            catch (Exception e)
            {
                fault = e;
                more = false;
            }
            if (fault is not null)
                onFault(fault);
            if (!more)
                yield break;
            yield return steps.Current;
        }
    }
}
