using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>A face or hair piece on a footballer's head: its solids and the material whose inputs paint them.</summary>
public sealed class LookPiece : MonoBehaviour
{
    public LookMesh? mesh;
    public Material material = new("Footballer/Piece");
}
