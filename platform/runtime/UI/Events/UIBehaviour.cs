namespace Platform.EventSystems;

/// <summary>The base of the UI's own components: graphics, widgets, layout and event components.</summary>
public abstract class UIBehaviour : MonoBehaviour
{
    /// <summary>Enabled and on an active object.</summary>
    public virtual bool IsActive() => isActiveAndEnabled;

    /// <summary>True once the component has been destroyed.</summary>
    public bool IsDestroyedComponent() => IsDestroyed;
}
