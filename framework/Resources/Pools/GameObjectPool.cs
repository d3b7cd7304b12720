using System.Collections;
using Platform;

/// <summary>Keeps ready copies of one object template below a parent and hands them out and takes them back.</summary>
public class GameObjectPool : MonoBehaviour
{
    public string ResourcePath = "";
    public int Count;
    public bool buildAsyn;
    public Transform? targetParent;

    protected ObjectTemplate? targetObj;
    protected readonly List<GameObject> mCaching = new();
    protected readonly List<GameObject> asynCaching = new();
    private Coroutine? _build;

    /// <summary>Ready copies in the pool.</summary>
    public int CachedCount => mCaching.Count;

    protected override void Awake()
    {
        if (targetParent == null || string.IsNullOrEmpty(ResourcePath)) return;
        if ((AppFacade.Instance.ResMgr as ResourceManager)?.Load(ResourcePath, false) is not ObjectTemplate t) return;
        targetObj = t;
        if (buildAsyn) _build = StartCoroutine(AsynBuild());
        else
            for (int i = 0; i < Count; i++)
                if (TemplateCopies.CreatClone(targetObj, targetParent) is GameObject go) mCaching.Add(go);
    }

    private IEnumerator AsynBuild()
    {
        while (asynCaching.Count < Count)
        {
            GameObject? go = TemplateCopies.CreatClone(targetObj, targetParent);
            if (go == null) yield break;
            asynCaching.Add(go);
            mCaching.Add(go);
            yield return null;
        }
    }

    /// <summary>A ready copy (its active state is the caller's to set), or a new one when the pool is empty.</summary>
    public GameObject? Get()
    {
        if (mCaching.Count == 0) return TemplateCopies.CreatClone(targetObj, targetParent);
        GameObject go = mCaching[0];
        mCaching.RemoveAt(0);
        return go;
    }

    /// <summary>Takes a copy back, deactivated and reset below the parent; a full pool destroys it.</summary>
    public virtual void Recycle(GameObject? t)
    {
        if (t == null || mCaching.Contains(t)) return;
        if (mCaching.Count >= Count)
        {
            Destroy(t);
            return;
        }
        // Moved below the parent keeping its place in the world (its rotation with it); then reset.
        t.transform.SetParent(targetParent, true);
        t.SetActive(false);
        t.transform.localScale = Vector3.one;
        t.transform.localPosition = Vector3.zero;
        mCaching.Add(t);
    }

    /// <summary>Forgets every copy; none is destroyed.</summary>
    public void Release()
    {
        mCaching.Clear();
        asynCaching.Clear();
    }

    protected override void OnDestroy()
    {
        if (_build != null) StopCoroutine(_build);
        Release();
    }
}
