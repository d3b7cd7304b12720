using Platform;

/// <summary>Holds one script function of its object: the function a dragged object hands to the drop target (and that lists and carousels call).</summary>
public sealed class UICallback : MonoBehaviour
{
    public LuaFunction? m_DropCb;

    public LuaFunction? DropCallback
    {
        get => m_DropCb;
        set => m_DropCb = value;
    }
}
