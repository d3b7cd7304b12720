namespace Platform.Rendering;

/// <summary>The shapes a <see cref="ProceduralMesh"/> can draw.</summary>
public enum ProceduralMeshShape
{
    /// <summary>The match ball, of <see cref="ProceduralMesh.radius"/>.</summary>
    Ball = 0,
    /// <summary>A goal's net behind a goal line at the object's place, reaching back along its +z.</summary>
    GoalNet = 1,
}
