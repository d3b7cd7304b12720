using Platform;
using Platform.UI;

/// <summary>The recruit screen's pager: a row of tag buttons, a horizontally paged list of recruit pages and a row of page dots kept in step.</summary>
/// <remarks>
/// A drag of the list turns at most one page, and only when it went at least <see cref="targdiff"/> past the
/// selected page; at the end of a drag, or after a tag click, the list's scroll bar glides to the selected page at
/// one whole bar length a second and the tag row's bar follows it.
/// </remarks>
public sealed class RecruitControl : MonoBehaviour
{
    public ScrollRect? tagScroll;
    public eScrollRect? recrScroll;
    public GameObject? pointBg;
    public GameObject? tagItem;
    public GameObject? recrItem;
    public GameObject? pointItem;
    public int choosenIndex;

    /// <summary>Scroll distance (in bar units) past the selected page that turns the page.</summary>
    public float targdiff;

    /// <summary>The list's scroll-bar value of each page.</summary>
    public float[]? indexBarValue;

    public GameObject?[]? tagLightGrp;
    public GameObject?[]? lightGroup;
    public bool needTween;

    protected override void Start()
    {
        if (recrScroll == null) return;
        recrScroll.BeginDragEvent?.AddListener(onBeginDrag);
        recrScroll.EndDragEvent?.AddListener(onEndDrag);
    }

    protected override void Update()
    {
        if (needTween) MoveTo();
    }

    public void Initialize(int count)
    {
        if (count <= 0) return;
        float step = 1f / (count - 1);
        targdiff = count > 1 ? step / 5f : 1f;
        indexBarValue = new float[count];
        lightGroup = new GameObject?[count];
        tagLightGrp = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            indexBarValue[i] = count > 1 ? step * i : 0f;
            var tag = Copy(tagItem, tagScroll?.content, "tagItem" + (i + 1));
            tag?.GetComponent<tagButton>()?.SetRecrAndIndex(this, i);
            tagLightGrp[i] = Light(tag, "lightImg");
            Copy(recrItem, recrScroll?.content, "recrItem" + (i + 1));
            lightGroup[i] = Light(Copy(pointItem, pointBg?.transform, null), "Image");
        }
        choose(0);
    }

    public void choose(int index)
    {
        if (indexBarValue == null || index < 0 || index >= indexBarValue.Length) return;
        choosenIndex = index;
        for (int i = 0; i < indexBarValue.Length; i++)
        {
            lightGroup![i]?.SetActive(false);
            tagLightGrp![i]?.SetActive(false);
        }
        lightGroup![index]?.SetActive(true);
        tagLightGrp![index]?.SetActive(true);
    }

    /// <summary>A tag button was clicked: another page is selected and the list glides to it.</summary>
    public void onClickTag(int index)
    {
        if (index == choosenIndex) return;
        choose(index);
        needTween = true;
    }

    public void onBeginDrag() => needTween = false;

    public void onEndDrag()
    {
        onScrollValueChange();
        needTween = true;
    }

    public void onScrollValueChange()
    {
        if (needTween || indexBarValue == null || ListBar is not { } bar) return;
        float v = bar.value;
        if (v > 1f || v < 0f) return;
        float t = indexBarValue[choosenIndex];
        float d = MathF.Abs(v - t);
        if (v > t && d >= targdiff) choose(choosenIndex + 1);
        else if (v < t && d >= targdiff) choose(choosenIndex - 1);
    }

    /// <summary>One frame of the glide to the selected page.</summary>
    public void MoveTo()
    {
        if (indexBarValue == null || ListBar is not { } bar)
        {
            needTween = false;
            return;
        }
        float t = indexBarValue[choosenIndex];
        float dt = Time.deltaTime;
        if (bar.value < t)
        {
            bar.value += dt;
            CopyToTags(bar.value);
            if (bar.value >= t) Land(bar, t);
        }
        if (bar.value > t)
        {
            bar.value -= dt;
            CopyToTags(bar.value);
            if (bar.value <= t) Land(bar, t);
        }
        if (bar.value == t)
        {
            CopyToTags(t);
            needTween = false;
        }
    }

    private Scrollbar? ListBar => recrScroll?.horizontalScrollbar;

    private void Land(Scrollbar bar, float t)
    {
        bar.value = t;
        CopyToTags(t);
        needTween = false;
    }

    private void CopyToTags(float v)
    {
        if (tagScroll?.horizontalScrollbar is { } tags) tags.value = v;
    }

    private static GameObject? Copy(GameObject? template, Transform? parent, string? name)
    {
        if (template == null || parent == null) return null;
        var go = EngineObject.Instantiate(template, parent, false);
        go.transform.localScale = Vector3.one;
        go.name = name ?? template.name;
        go.SetActive(true);
        return go;
    }

    private static GameObject? Light(GameObject? item, string child)
    {
        var light = item?.transform.Find(child)?.gameObject;
        light?.SetActive(false);
        return light;
    }
}
