using System.Collections;
using Platform;
using Platform.UI;

/// <summary>Calls a script function when its list (a <see cref="ScrollRectExtension"/>) is pulled past an end by more than <see cref="TriggerOffSet"/> and let go: past the top or left the maximum function, past the bottom or right the minimum one.</summary>
/// <remarks>With elastic movement the call waits for the spring-back (the view's elasticity); a pull while a call waits is ignored.</remarks>
public sealed class Scrolllinstener : MonoBehaviour
{
    public float TriggerOffSet;
    public LuaFunction? MinCallback;
    public LuaFunction? MaxCallback;
    public float time;
    public bool doing;

    public void DoMin(ScrollRect.MovementType type, float time) => Do(type, time, false);

    public void DoMax(ScrollRect.MovementType type, float time) => Do(type, time, true);

    private void Do(ScrollRect.MovementType type, float time, bool max)
    {
        if (doing) return;
        if (type == ScrollRect.MovementType.Elastic)
        {
            if (time <= 0f) return;
            this.time = time;
            doing = true;
            StartCoroutine(Later(time, max));
            return;
        }
        Call(max);
    }

    private IEnumerator Later(float seconds, bool max)
    {
        yield return new WaitForSeconds(seconds);
        if (doing) Call(max);
        doing = false;
    }

    /// <summary>A list hidden while a call waits ends that wait with it (its routine ends with the object); the call is
    /// dropped, and the next pull calls again.</summary>
    protected override void OnDisable()
    {
        if (!gameObject.activeInHierarchy) doing = false;
    }

    private void Call(bool max)
    {
        var f = max ? MaxCallback : MinCallback;
        if (f != null && f.IsAlive) f.Invoke();
    }
}
