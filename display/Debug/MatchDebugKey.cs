using Platform;

namespace Vantor.Display;

/// <summary>Opens the match debug panel over the match with F9 and closes it again (the match goes on as it was).</summary>
/// <remarks>Not F12: the window's graphics library takes F12 for its own screenshot, a picture it writes into the working
/// folder at every press.</remarks>
public sealed class MatchDebugKey : MonoBehaviour
{
    public const KeyCode Key = KeyCode.F9;

    public MatchDebugView? Panel;

    /// <summary>The panel, hidden, and its key, in the scene being built.</summary>
    public static MatchDebugKey Attach()
    {
        var key = new GameObject("MatchDebugKey").AddComponent<MatchDebugKey>();
        key.Panel = MatchDebugPanel.Build();
        return key;
    }

    public bool Open => Panel != null && Panel.gameObject.activeSelf;

    protected override void Update()
    {
        if (Panel == null || !Input.GetKeyDown(Key)) return;
        if (Panel.gameObject.activeSelf) Panel.OnClose();
        else Panel.gameObject.SetActive(true);
    }
}
