namespace Platform.Rendering;

/// <summary>Draws a mesh at its object's place with its material, or one material per piece of the mesh, and optionally casts the scene light's planar shadow.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh { get; set; }

    /// <summary>One material per piece of the mesh (<see cref="Mesh.GetSubMesh"/>); when empty the whole mesh is painted with
    /// <see cref="Renderer.sharedMaterial"/>. A piece whose material is null is not drawn.</summary>
    public Material?[] materials { get; set; } = Array.Empty<Material?>();

    /// <summary>Casts a shadow onto the ground plane of the scene's light.</summary>
    public bool castShadows { get; set; }

    /// <summary>The mesh that casts the shadow when it is not the drawn one (a solid of the thin bars drawn).</summary>
    public Mesh? shadowMesh { get; set; }
}
