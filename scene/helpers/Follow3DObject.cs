using Platform;

/// <summary>A head-up object that follows an object of the 3D scene.</summary>
public sealed class Follow3DObject : MonoBehaviour
{
    public Transform? Target { get; set; }
}
