using System.Collections;

namespace Platform;

/// <summary>A running routine of a behaviour; another routine can wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(MonoBehaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    internal MonoBehaviour Owner { get; }

    /// <summary>Nested routines (an enumerator yielded by the body) run on this stack.</summary>
    internal readonly Stack<IEnumerator> Stack = new();

    internal WaitKind Wait;
    internal double WaitUntilTime;
    internal int WaitFrame;
    internal CustomYieldInstruction? WaitCustom;
    internal Coroutine? WaitRoutine;

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    internal enum WaitKind { None, NextFrame, Seconds, Realtime, EndOfFrame, FixedStep, Custom, Routine }
}
