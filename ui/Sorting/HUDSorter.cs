using Platform;

/// <summary>Orders the head-up markers below it by depth every frame: the one with the smallest world z first, drawn first.</summary>
public sealed class HUDSorter : MonoBehaviour
{
    private static readonly Comparison<Transform> s_byZ = (a, b) => a.position.z.CompareTo(b.position.z);

    public List<Transform> m_TransList = new();

    protected override void Update()
    {
        m_TransList.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++) m_TransList.Add(t.GetChild(i));
        m_TransList.Sort(s_byZ);
        for (int i = 0; i < m_TransList.Count; i++) m_TransList[i].SetSiblingIndex(i);
    }
}
