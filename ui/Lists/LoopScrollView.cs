using System.Globalization;
using Platform;
using Platform.UI;

/// <summary>A three-slot pager with wrap-around: only the current page and its two neighbours are placed (left, middle, right), the others parked out of sight; a drag past 15 % of a page turns it, and a row of tab buttons picks a page.</summary>
public sealed class LoopScrollView : MonoBehaviour
{
    public int thisView;
    public int count;
    public float width;
    public float dragWidth;
    public Transform? bottom;
    public RectTransform? content;
    public GameObject[] Views = Array.Empty<GameObject>();
    public GameObject[] Buttons = Array.Empty<GameObject>();
    public Vector3 leftPosition;
    public Vector3 middlePosition;
    public Vector3 rightPosition;
    public Vector3 outPosition = new(0f, 10000f, 0f);

    protected override void Start()
    {
        bottom = transform.Find("Bottom");
        content = transform.Find("Viewport/Content") as RectTransform;
        Buttons = Children(bottom);
        Views = Children(content);
        count = Views.Length;
        width = (content?.sizeDelta.x ?? 0f) / 3f;
        dragWidth = 0.15f * width;
        leftPosition = new Vector3(-width, 0f, 0f);
        middlePosition = Vector3.zero;
        rightPosition = new Vector3(width, 0f, 0f);
        outPosition = new Vector3(0f, 10000f, 0f);
        // A start page set past the pages begins on the last one.
        if (count > 0) thisView = Math.Clamp(thisView, 0, count - 1);
        reset(thisView);
        EventTriggerListener.Get(gameObject).onEndDrag = (_, _) => dragEvent();
        for (int k = 0; k < Buttons.Length; k++)
        {
            int page = k;
            if (Buttons[k].GetComponent<Button>() is { } b)
                b.onClick.AddListener(() =>
                {
                    // A tab beyond the pages has no page to show.
                    if (page >= count) return;
                    thisView = page;
                    reset(page);
                });
        }
    }

    private static GameObject[] Children(Transform? t)
    {
        if (t == null) return Array.Empty<GameObject>();
        var list = new GameObject[t.childCount];
        for (int i = 0; i < list.Length; i++) list[i] = t.GetChild(i).gameObject;
        return list;
    }

    public int left(int i) => i == 0 ? count - 1 : i - 1;

    public int right(int i) => i == count - 1 ? 0 : i + 1;

    public void reset(int i)
    {
        if (i < 0 || i >= count) return;
        foreach (var v in Views) v.transform.localPosition = outPosition;
        for (int j = 0; j < Buttons.Length; j++)
            if (Buttons[j].transform.Find("Image") is { } lit) lit.gameObject.SetActive(j == i);
        Views[left(i)].transform.localPosition = leftPosition;
        Views[i].transform.localPosition = middlePosition;
        Views[right(i)].transform.localPosition = rightPosition;
    }

    public void dragEvent()
    {
        if (content == null) return;
        float x = content.localPosition.x;
        Debug.Log(x.ToString(CultureInfo.InvariantCulture));
        if (x < -dragWidth)
        {
            thisView = right(thisView);
            content.localPosition = new Vector3(x + width, 0f, 0f);
        }
        else if (x > dragWidth)
        {
            thisView = left(thisView);
            content.localPosition = new Vector3(x - width, 0f, 0f);
        }
        reset(thisView);
    }
}
