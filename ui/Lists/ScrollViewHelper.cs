using Platform;
using Platform.UI;

/// <summary>The settings of a nested pager (<see cref="NestScrollControler"/>): page count, start page, speeds, style, arrow buttons, touch blocker and page dots, and the scripts' call when a move ends.</summary>
public sealed class ScrollViewHelper : MonoBehaviour
{
    public enum ParentScrollStyle
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public delegate void ScrollViewHelperDelegate(int index);

    public ScrollViewHelperDelegate? MoveEndCb;
    public NestScrollControler? nestControler;
    public ParentScrollStyle Style = ParentScrollStyle.Horizontal;
    public TabBar? tabBar;
    public int ChildNum;
    public int StarIndex;
    public float MoveSpeed = 0.5f;
    public float LerpFactor = 0.6f;
    public Button? LeftBtn;
    public Button? RightBtn;

    /// <summary>The touch blocker shown while the pager glides.</summary>
    public GameObject? bg;

    public void SetNestControler(NestScrollControler nest) => nestControler = nest;

    protected override void Start()
    {
        LeftBtn?.onClick.AddListener(() => nestControler?.OnClickLeft());
        RightBtn?.onClick.AddListener(() => nestControler?.OnClickRight());
    }

    /// <summary>Shows the arrows, hiding the left one at the first page (bar exactly 0) and the right one at the last (exactly 1), and both for a single page.</summary>
    public void HideBtn(float value)
    {
        if (LeftBtn != null)
        {
            LeftBtn.gameObject.SetActive(true);
            if (value == 0f || ChildNum <= 1) LeftBtn.gameObject.SetActive(false);
        }
        if (RightBtn != null)
        {
            RightBtn.gameObject.SetActive(true);
            if (value == 1f || ChildNum <= 1) RightBtn.gameObject.SetActive(false);
        }
    }

    public void OnMoveTo(int index) => MoveEndCb?.Invoke(index);
}
