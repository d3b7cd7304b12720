using Platform;

/// <summary>Tells its user when its object is destroyed, and keeps a text the user stores on the object.</summary>
public class GameObjectLifeFunc : MonoBehaviour
{
    /// <summary>Called with the object when it is destroyed.</summary>
    public Action<GameObject>? LifeOnDestroy;

    /// <summary>A text the component's user keeps on the object; none until one is set.</summary>
    public string? otherStringData;

    protected override void OnDestroy() => LifeOnDestroy?.Invoke(gameObject);
}
