namespace Platform.Rendering;

/// <summary>What a particle effect of the stand-in looks like.</summary>
public enum ParticleShape
{
    /// <summary>A glowing ring on the ground that turns and breathes (a marker under a footballer's feet).</summary>
    Ring = 0,
    /// <summary>Chevrons that rise and fade (a boost).</summary>
    ArrowUp = 1,
    /// <summary>Chevrons that sink and fade (a setback).</summary>
    ArrowDown = 2,
}
