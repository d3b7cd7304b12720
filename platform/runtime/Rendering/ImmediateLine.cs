namespace Platform.Rendering;

/// <summary>One line drawn in immediate mode: from <see cref="Start"/> to <see cref="End"/> (world positions) in one colour.</summary>
public readonly record struct ImmediateLine(Vector3 Start, Vector3 End, Color Color);
