namespace Platform.UI;

/// <summary>A component that changes the triangles of the graphic on its object before they are drawn.</summary>
public interface IMeshModifier
{
    void ModifyMesh(UIMeshBuilder mesh);
}
