namespace Engine.Tests.SetPieces;

/// <summary>The checks of where a restart puts a player: on a spot and facing a point, both within the engine's tolerance.</summary>
internal static class Placement
{
    public static void AssertNear(Vector2 expected, Vector2 actual, string who) =>
        Assert.True(ZMath.cmpf(ZMath.sqrdist(expected, actual), 0f) == 0, $"{who}: expected {expected}, got {actual}");

    public static void AssertFaces(Player p, Vector2 point) =>
        Assert.True(ZMath.cmpf(ZMath.sqrdist(ZMath.norm(point - p.Position), p.BodyDirection), 0f) == 0,
            $"slot {p.role} faces {p.BodyDirection}, not {point}");
}
