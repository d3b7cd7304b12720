using Platform;

/// <summary>A developer aid: while R is held, the timeline goes back to its start (debug builds only).</summary>
public sealed class RestartTimeline : MonoBehaviour
{
    public PlayableDirector? timeline;

    protected override void Update()
    {
        if (DeveloperKeys.Enabled && timeline != null && Input.GetKey(KeyCode.R)) timeline.time = 0;
    }
}
