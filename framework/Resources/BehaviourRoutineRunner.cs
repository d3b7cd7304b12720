using System.Collections;
using Platform;

/// <summary>Runs the resource layer's routines on a behaviour of the persistent start-up object.</summary>
public sealed class BehaviourRoutineRunner : IRoutineRunner
{
    private readonly MonoBehaviour _owner;

    public BehaviourRoutineRunner(MonoBehaviour owner) { _owner = owner; }

    public void StartRoutine(IEnumerator routine) => _owner.StartCoroutine(routine);
}
