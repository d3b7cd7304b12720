using Platform;

/// <summary>Marks a sub-object of a window template for the scripts.</summary>
public class LuaSubMark : MonoBehaviour, ISubMark
{
    public string ComponentName => nameof(Platform.Transform);

    public Transform Transform => transform;
}
