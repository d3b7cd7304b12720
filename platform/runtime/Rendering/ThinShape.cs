namespace Platform.Rendering;

/// <summary>How the 3D scene draws a material's thin surfaces: as they are, or kept at least a pixel wide however far away
/// they stand, fading as they thin, with soft edges (pitch markings, goal posts), so that they never break up into dashes.</summary>
/// <remarks>A thin mesh is made by <see cref="MeshBuilder"/>'s thin strips and bars: each corner lies on the middle line of
/// its strip or on the axis of its bar; the window widens it as it draws.</remarks>
public enum ThinShape
{
    /// <summary>Drawn as its triangles stand.</summary>
    None,

    /// <summary>Flat strips lying on the ground (lines, arcs, spots), lit as the ground they lie on.</summary>
    GroundStrips,

    /// <summary>Round bars, drawn as strips that turn to face the eye and are shaded as the bar's round surface.</summary>
    RoundBars,
}
