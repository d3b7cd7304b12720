namespace Platform.Rendering;

/// <summary>Builds the stadium below its object when it wakes (a scene template names it): pitch, markings, goals,
/// boards, stands with their crowd in both sides' colours, floodlights and sky, round a pitch of the given size.</summary>
public sealed class StadiumMesh : MonoBehaviour
{
    public Color homeColor = new(0.78f, 0.08f, 0.1f);
    public Color awayColor = new(0.95f, 0.95f, 0.95f);
    /// <summary>Half the pitch's width (across, along the object's x) and half its length (along its z).</summary>
    public float halfWidth = StadiumBuilder.HalfWidth;
    public float halfLength = StadiumBuilder.HalfLength;
    /// <summary>False when the scene hangs nets of its own on the goal lines.</summary>
    public bool goalNets = true;

    /// <summary>The built stadium's root.</summary>
    public GameObject? Stadium { get; private set; }

    protected override void Awake()
    {
        if (Stadium != null) return;
        Stadium = StadiumBuilder.Build(homeColor, awayColor, halfWidth, halfLength, goalNets);
        Stadium.transform.SetParent(transform, false);
    }
}
