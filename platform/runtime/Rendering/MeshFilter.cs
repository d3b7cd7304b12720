namespace Platform.Rendering;

/// <summary>Holds the mesh of its object: the one the object's renderer draws, when it has one.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;

    public Mesh? mesh
    {
        get => gameObject.GetComponent<MeshRenderer>() is { mesh: { } drawn } ? drawn : _mesh;
        set
        {
            _mesh = value;
            if (gameObject.GetComponent<MeshRenderer>() is { } r) r.mesh = value;
        }
    }

    public Mesh? sharedMesh
    {
        get => mesh;
        set => mesh = value;
    }
}
