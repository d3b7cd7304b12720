using Platform;
using Platform.UI;

/// <summary>The settings of a nested page scroll: page count, start page, speeds, buttons, dot bar, background, and the call when a page move settles.</summary>
public sealed class ScrollViewHelper : MonoBehaviour
{
    public int ChildNum;
    public int StarIndex;
    public float moveSpeed = 8f;
    public float lerpValue = 0.2f;
    public Button? leftButton;
    public Button? rightButton;
    public TabBar? tabBar;
    public GameObject? background;

    /// <summary>Called with the page index when a page move settles.</summary>
    public Action<int>? MoveEndCb;
}
