/*
 * Places colliders in a fresh world and casts rays at them, comparing the reported collider and
 * distance with values worked out from position and size. No world step comes between placing,
 * switching or turning an object and the ray, so queries must see changes at once. The last test
 * checks the rays a camera makes from screen points.
 */
using Platform.Rendering;

namespace Platform.Tests;

public class PhysicsTests
{
    /// <summary>
    /// Not read by the tests: constructing it gives each one an empty world for its colliders.
    /// </summary>
    private readonly World _world = new();

    private static GameObject Box(string name, Vector3 at, Vector3 size, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    [Fact]
    public void Ray_HitsTheNearestColliderOfTheMaskedLayers_OnActiveObjects()
    {
        var near = Box("near", new Vector3(0, 0, 5), Vector3.one, layer: 8);
        var far = Box("far", new Vector3(0, 0, 10), Vector3.one);
        var ray = new Ray(Vector3.zero, Vector3.forward);
        Assert.True(Physics.Raycast(ray, out RaycastHit hit));
        // A box of side 1 centred at z = 5 has its near face at 4.5.
        Assert.Equal(("near", 4.5f), (hit.collider!.name, hit.distance));
        // The mask holds only the bit of layer 0, so the ray passes through the nearer box on
        // layer 8.
        Assert.True(Physics.Raycast(ray, out hit, float.PositiveInfinity, 1 << 0));
        Assert.Equal("far", hit.collider!.name);
        // A reach of 4 ends short of the face at 4.5.
        Assert.False(Physics.Raycast(ray, out _, 4f));
        // Covers both ways to take a collider out: an inactive object and a disabled component.
        near.SetActive(false);
        far.GetComponent<BoxCollider>()!.enabled = false;
        Assert.False(Physics.Raycast(ray, out _));
    }

    [Fact]
    public void TurnedAndScaledBox_AndASphere_AreHitWhereTheyStand()
    {
        var box = Box("pitch", new Vector3(10, 0, 0), new Vector3(1, 1, 1));
        box.transform.localScale = new Vector3(4, 1, 1);
        box.transform.rotation = Quaternion.Euler(0, 90, 0);
        // Turned a quarter, the box's long side runs along z: a ray down the x axis meets its thin face.
        Assert.True(Physics.Raycast(new Ray(Vector3.zero, Vector3.right), out RaycastHit hit));
        // The thin side is 1, so its face stands at 10 - 0.5.
        Assert.Equal(9.5f, hit.distance, 3);
        Assert.True(Physics.Raycast(new Ray(new Vector3(10, 0, -10), Vector3.forward), out hit));
        // The long side is 1 x 4, reaching from z = -2 to 2, and the ray starts at -10.
        Assert.Equal(8f, hit.distance, 3);

        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(0, 5, 0);
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        Assert.True(Physics.Raycast(new Ray(Vector3.zero, Vector3.up), out hit));
        Assert.Equal(("ball", 4.5f), (hit.collider!.name, hit.distance));
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("UI", 5)]
    [InlineData("Nowhere", -1)]
    public void LayerNames(string name, int layer) => Assert.Equal(layer, LayerMask.NameToLayer(name));

    [Fact]
    public void CameraRay_ThroughTheScreenCentre_IsTheCamerasForward()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 1, -10);
        Ray r = cam.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height / 2f, 0));
        Assert.True((r.direction - Vector3.forward).magnitude < 1e-4f);
        // Screen y grows upwards: the full height is the top edge, so this ray must climb.
        Ray up = cam.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height, 0));
        Assert.True(up.direction.y > 0.4f);
    }
}
