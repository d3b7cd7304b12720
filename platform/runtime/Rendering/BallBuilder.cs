namespace Platform.Rendering;

/// <summary>The match ball: a white sphere of 0.22 m with the twelve dark pentagon patches of the classic ball, casting its shadow.</summary>
public static class BallBuilder
{
    public const float Radius = 0.11f;

    public static GameObject Build(string name = "Ball")
    {
        var ball = new GameObject(name);
        var mesh = new GameObject("ball");
        mesh.transform.SetParent(ball.transform, false);
        var r = mesh.AddComponent<MeshRenderer>();
        r.mesh = BallMesh(Radius);
        r.sharedMaterial = new Material("Ball");
        r.castShadows = true;
        return ball;
    }

    /// <summary>The ball's sphere with its patches, of the given radius.</summary>
    public static Mesh BallMesh(float radius)
    {
        var mb = new MeshBuilder();
        mb.AddEllipsoid(Vector3.zero, Quaternion.identity, Vector3.one * (2 * radius), Color.white, 28, 18);
        var built = mb.Build("Ball");
        // The pentagons sit at the twelve corners of an icosahedron.
        float g = (1 + MathF.Sqrt(5)) / 2;
        var centres = new List<Vector3>();
        foreach (var (a, b) in new[] { (1f, g), (-1f, g), (1f, -g), (-1f, -g) })
        {
            centres.Add(new Vector3(0, a, b).normalized);
            centres.Add(new Vector3(a, b, 0).normalized);
            centres.Add(new Vector3(b, 0, a).normalized);
        }
        var dark = new Color(0.12f, 0.12f, 0.14f);
        for (int i = 0; i < built.vertexCount; i++)
        {
            var n = built.normals[i];
            foreach (var c in centres)
                if (Vector3.Dot(n, c) > 0.94f) { built.colors[i] = dark; break; }
        }
        return built;
    }
}
