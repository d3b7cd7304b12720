using Platform.EventSystems;

namespace Platform.UI;

/// <summary>A mesh effect of a graphic (outline, shadow, gradient): it runs while enabled.</summary>
public abstract class BaseMeshEffect : UIBehaviour, IMeshModifier
{
    /// <summary>The graphic on the same object.</summary>
    protected Graphic? graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(UIMeshBuilder mesh);
}
