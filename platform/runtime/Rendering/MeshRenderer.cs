namespace Platform.Rendering;

/// <summary>Draws a mesh at its object's place with one material, and optionally casts the scene light's planar shadow.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh { get; set; }

    /// <summary>Casts a shadow onto the ground plane of the scene's light.</summary>
    public bool castShadows { get; set; }
}
