using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>A tactics arrow lying along its backward axis from its object's place: a shaft and a head of one metre.</summary>
/// <remarks>The arrow's model has no blend shape to stretch it, so its stretch is made here: <see cref="weight"/> is the
/// weight the shape "Long" would have, the metres the arrow is longer than its one-metre head alone, and it sets the
/// shaft's length along the axis and moves the head to the shaft's end. An arrow of weight d − 1 so reaches d metres.</remarks>
public sealed class ArrowStretch : MonoBehaviour
{
    public const float HeadLength = 1f;
    /// <summary>The name of the shape this arrow's stretch stands for.</summary>
    public string shapeName = "";
    public Transform? shaft;
    public Transform? head;
    private float _weight;

    public float weight
    {
        get => _weight;
        set
        {
            _weight = Math.Max(0f, value);
            if (shaft != null)
            {
                shaft.localScale = new Vector3(1f, 1f, _weight);
                shaft.gameObject.SetActive(_weight > 0f);
            }
            if (head != null) head.localPosition = new Vector3(0f, 0f, -_weight);
        }
    }

    /// <summary>The arrow's length from its tail to its tip, in metres.</summary>
    public float Length => _weight + HeadLength;

    /// <summary>An arrow lying flat just over the grass, hidden.</summary>
    public static ArrowStretch Build(Transform parent, string name, string shape, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var material = new Material("Tactics/" + name) { lit = false, doubleSided = true, color = color, renderQueue = Material.TransparentQueue };
        var a = go.AddComponent<ArrowStretch>();
        a.shapeName = shape;
        a.shaft = Piece(go, "Shaft", Shaft(), material);
        a.head = Piece(go, "Head", Head(), material);
        a.weight = 0f;
        go.SetActive(false);
        return a;
    }

    private static Transform Piece(GameObject parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(0f, 0.06f, 0f);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return go.transform;
    }

    // A band 1 m wide and one metre long, from the object's place backward.
    private static Mesh Shaft()
    {
        var mb = new MeshBuilder();
        const float w = 0.5f;
        mb.AddQuad(new Vector3(-w, 0, 0), new Vector3(w, 0, 0), new Vector3(w, 0, -1f), new Vector3(-w, 0, -1f), Color.white);
        return mb.Build("Tactics/ArrowShaft");
    }

    // A head 2.6 m wide and one metre long, its tip backward: wide, so that it reads on the grass from the stand.
    private static Mesh Head()
    {
        var mb = new MeshBuilder();
        const float w = 1.3f;
        mb.AddQuad(new Vector3(-w, 0, 0), new Vector3(w, 0, 0), new Vector3(0, 0, -HeadLength), new Vector3(0, 0, -HeadLength), Color.white);
        // And an upright fin, so that the head also reads from low down, where the flat one shrinks to a line.
        mb.AddQuad(new Vector3(0, 0, 0), new Vector3(0, 0.9f, 0), new Vector3(0, 0, -HeadLength), new Vector3(0, 0, -HeadLength), Color.white);
        return mb.Build("Tactics/ArrowHead");
    }
}
