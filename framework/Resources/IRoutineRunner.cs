using System.Collections;

/// <summary>Runs routines on the persistent start-up object, one step per frame, across scene changes.</summary>
/// <remarks>
/// A routine yields null to wait one frame. It may yield a <see cref="Task"/> it is waiting for; a runner
/// that does not know tasks treats that as one frame, and the routine asks again until the task is done.
/// The first step runs inside <see cref="StartRoutine"/>, before it returns.
/// </remarks>
public interface IRoutineRunner
{
    void StartRoutine(IEnumerator routine);
}
