using Platform;

/// <summary>One step of an animator sequence: when the named state reaches its condition, run the action.</summary>
public sealed class AnimSqeData : IRecycleableObj
{
    public string? Name;
    public Action? TriggerAction;
    public Func<float, bool>? TriggerCondition;

    public void OnReuse() => Clear();

    public void OnRecyle() => Clear();

    private void Clear()
    {
        Name = null;
        TriggerAction = null;
        TriggerCondition = null;
    }

    public bool CheckCondition(AnimatorStateInfo info) =>
        TriggerCondition != null && Name != null && info.IsName(Name) && TriggerCondition(info.normalizedTime);

    public void DoAction() => TriggerAction?.Invoke();
}
