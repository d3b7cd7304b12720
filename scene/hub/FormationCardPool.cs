using Platform;
using Platform.UI;

/// <summary>The pool of formation cards; a card coming back loses the listeners and drag parts the screens gave it.</summary>
public sealed class FormationCardPool : GameObjectPool
{
    protected override void Awake()
    {
        base.Awake();
        UIHelper.FormationCardPool = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (UIHelper.FormationCardPool == this) UIHelper.FormationCardPool = null;
    }

    public override void Recycle(GameObject? t)
    {
        if (t != null && !mCaching.Contains(t) && mCaching.Count < Count)
        {
            t.GetComponent<Button>()?.onClick.RemoveAllListeners();
            foreach (var c in new Component?[] { t.GetComponent<DragHelper>(), t.GetComponent<DragEventListener>(), t.GetComponent<UICallback>(), t.GetComponent<ButtonAudioComponent>() })
                if (c != null) DestroyImmediate(c);
        }
        base.Recycle(t);
    }
}
