namespace Platform.Rendering;

/// <summary>Draws one of the shapes made in code (the ball, a goal net) at its object, for templates whose content has
/// no model of them: it adds its mesh renderer when it wakes.</summary>
public sealed class ProceduralMesh : MonoBehaviour
{
    private static readonly Dictionary<float, Mesh> Balls = new();
    private static readonly Dictionary<float, Mesh> Nets = new();
    private static Material? s_ballMaterial, s_netMaterial;

    public ProceduralMeshShape shape = ProceduralMeshShape.Ball;
    /// <summary>The ball's radius in the object's units.</summary>
    public float radius = BallBuilder.Radius;
    /// <summary>How far behind the goal line a net's back meets the ground, in the object's units.</summary>
    public float depth = StadiumBuilder.NetDepth;
    public bool castShadows = true;

    protected override void Awake()
    {
        if (gameObject.GetComponent<MeshRenderer>() != null) return;
        var r = gameObject.AddComponent<MeshRenderer>();
        r.castShadows = castShadows;
        switch (shape)
        {
            case ProceduralMeshShape.Ball:
                if (!Balls.TryGetValue(radius, out var ball)) Balls[radius] = ball = BallBuilder.BallMesh(radius);
                r.mesh = ball;
                r.sharedMaterial = s_ballMaterial ??= new Material("Ball");
                break;
            case ProceduralMeshShape.GoalNet:
                if (!Nets.TryGetValue(depth, out var net)) Nets[depth] = net = StadiumBuilder.GoalNetMesh(depth);
                r.mesh = net;
                r.sharedMaterial = s_netMaterial ??= StadiumBuilder.NetMaterial();
                break;
        }
    }
}
