using Platform;

/// <summary>On a full-screen window: hides the windows behind it while it exists, and shows them again when it is destroyed.</summary>
public sealed class HideBack : MonoBehaviour
{
    public List<GameObject> mList = new();

    protected override void OnEnable()
    {
        mList = new List<GameObject>();
        var parent = transform.parent;
        if (parent == null || parent.name != "UIAttach") return;
        int mine = transform.GetSiblingIndex();
        for (int i = 0; i < mine; i++)
        {
            var below = parent.GetChild(i).gameObject;
            if (!below.activeInHierarchy) continue;
            mList.Add(below);
            below.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var go in mList)
            if (go != null) go.SetActive(true);
        mList.Clear();
    }
}
