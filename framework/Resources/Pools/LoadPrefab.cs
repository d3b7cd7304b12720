using Platform;

/// <summary>A placeholder in a scene or template that, when it starts, puts a copy of another template in its own place.</summary>
public class LoadPrefab : MonoBehaviour
{
    public ObjectTemplate? prefab;

    protected override void Start()
    {
        if (prefab == null) return;
        GameObject? copy = TemplateCopies.Instantiate(prefab, null);
        if (copy == null) return;
        Transform me = transform, it = copy.transform;
        it.SetParent(me.parent, false);
        it.localPosition = me.localPosition;
        if (me is RectTransform from && it is RectTransform to)
        {
            to.sizeDelta = from.sizeDelta;
            to.anchorMin = from.anchorMin;
            to.anchorMax = from.anchorMax;
            to.pivot = from.pivot;
        }
        it.rotation = me.rotation;
        it.localScale = me.localScale;
        it.SetSiblingIndex(me.GetSiblingIndex());
        copy.name = gameObject.name;
        Destroy(gameObject);
    }
}
