/*
 * Builds meshes with MeshBuilder and checks their geometry by arithmetic, then runs
 * RenderList.Build on small scenes to check what would be drawn, in what order and with which bone
 * matrices. The two theories share Solids and Solid: the first names the shapes, the second builds
 * the one named. The scene tests make their own World first, because RenderList reads its
 * renderers from World.Current.
 */
using Platform.Rendering;
using NMatrix = System.Numerics.Matrix4x4;
using NVector3 = System.Numerics.Vector3;

namespace Platform.Tests;

/// <summary>The mesh builder's solids face outwards, and a skinned renderer's bones follow their parents; no graphics library needed.</summary>
public class MeshAndSkinTests
{
    /// <summary>
    /// Each name needs a matching case in Solid; a name without one would be built from an empty
    /// builder.
    /// </summary>
    public static TheoryData<string> Solids => new() { "Ellipsoid", "RoundedBox", "Capsule", "Cylinder", "Bar", "Ground" };

    private static Mesh Solid(string kind)
    {
        var mb = new MeshBuilder();
        // Off the origin and turned about three axes, so a normal or winding that is right only
        // for an upright solid at zero gets caught.
        var at = new Vector3(1, 2, 3);
        var turn = Quaternion.Euler(20, 35, -10);
        switch (kind)
        {
            case "Ellipsoid": mb.AddEllipsoid(at, turn, new Vector3(0.3f, 0.5f, 0.2f), Color.white); break;
            case "RoundedBox": mb.AddRoundedBox(at, turn, new Vector3(0.4f, 0.3f, 0.2f), Color.white); break;
            case "Capsule": mb.AddCapsule(at, turn, new Vector3(0.1f, 0.6f, 0.12f), Color.white); break;
            case "Cylinder": mb.AddCylinder(at, turn, new Vector3(0.2f, 0.5f, 0.2f), Color.white); break;
            // The bar is given by its two ends and the ground by its extents, so neither uses the
            // turn.
            case "Bar": mb.AddBar(at, at + new Vector3(0, 2.44f, 0.3f), 0.06f, Color.white); break;
            case "Ground": mb.AddGround(-5, -5, 5, 5, 0, Color.white); break;
        }
        return mb.Build(kind);
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void EveryFace_IsWoundToFaceOutwards(string kind)
    {
        var m = Solid(kind);
        // The mean of the vertices lies inside a convex solid, so the way from it to the middle of
        // a triangle points outwards.
        var centre = Vector3.zero;
        foreach (var v in m.vertices) centre += v;
        centre /= m.vertexCount;
        int outward = 0, total = 0;
        for (int t = 0; t < m.triangles.Length; t += 3)
        {
            var a = m.vertices[m.triangles[t]];
            var b = m.vertices[m.triangles[t + 1]];
            var c = m.vertices[m.triangles[t + 2]];
            // The cross product's direction follows the order of the corners and its length is
            // twice the triangle's area. Slivers with a doubled area under 1e-6 are skipped, as
            // their direction is mere rounding.
            var n = Vector3.Cross(b - a, c - a);
            if (n.sqrMagnitude < 1e-12f) continue;
            total++;
            // The ground is flat: its centre lies in the plane of its triangles, the dot product
            // would be about zero, and so up serves as the outward direction.
            var probe = kind == "Ground" ? Vector3.up : (a + b + c) / 3f - centre;
            if (Vector3.Dot(n, probe) > 0f) outward++;
        }
        // Without this, a mesh of nothing but skipped slivers would pass as 0 equal to 0.
        Assert.True(total > 0);
        Assert.Equal(total, outward);
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Normals_AgreeWithTheFaces(string kind)
    {
        var m = Solid(kind);
        for (int t = 0; t < m.triangles.Length; t += 3)
        {
            int i0 = m.triangles[t], i1 = m.triangles[t + 1], i2 = m.triangles[t + 2];
            var n = Vector3.Cross(m.vertices[i1] - m.vertices[i0], m.vertices[i2] - m.vertices[i0]);
            if (n.sqrMagnitude < 1e-12f) continue;
            // The sum of the corner normals is tested, not each alone, so on a rounded surface a
            // single normal may lean away from the flat face.
            Assert.True(Vector3.Dot(n, m.normals[i0] + m.normals[i1] + m.normals[i2]) > 0f, $"{kind} triangle {t / 3}");
        }
    }

    [Fact]
    public void Strokes_FaceTheirReader()
    {
        var mb = new MeshBuilder();
        // A number on a back that faces -z, read by someone behind who sees +x to his right and +y up.
        mb.AddStroke(new[] { new Vector2(0, 0), new Vector2(0, 1) }, 0.1f, Vector3.zero, Vector3.right, Vector3.up, Color.white);
        var m = mb.Build("stroke");
        // The cross product of right and up is +z, so the expected normal of -1 in z is its
        // opposite, towards a reader who stands at negative z.
        Assert.All(m.normals, n => Assert.Equal(-1f, n.z, 4));
    }

    [Fact]
    public void SkinnedBones_FollowTheirParentsAndTheRenderer()
    {
        new World();
        var model = new GameObject("model");
        model.transform.position = new Vector3(10, 0, 0);
        model.transform.rotation = Quaternion.Euler(0, 90, 0);
        var hips = new GameObject("hips").transform;
        hips.SetParent(model.transform, false);
        hips.localPosition = new Vector3(0, 1, 0);
        var arm = new GameObject("arm").transform;
        arm.SetParent(hips, false);
        arm.localPosition = new Vector3(0.2f, 0.4f, 0);
        arm.localRotation = Quaternion.Euler(90, 0, 0);
        var r = model.AddComponent<SkinnedMeshRenderer>();
        // Bone is set before the ellipsoid is added, so its vertices are bound to index 1, the arm
        // in the array given to SetBones.
        var mb = new MeshBuilder { Bone = 1 };
        mb.AddEllipsoid(new Vector3(0, -0.3f, 0), Quaternion.identity, Vector3.one * 0.1f, Color.white);
        r.mesh = mb.Build("arm");
        r.sharedMaterial = new Material("m");
        // The second array holds each bone's parent as an index into the first: -1 for the hips,
        // which have none, and 0 for the arm.
        r.SetBones(new[] { hips, arm }, new[] { -1, 0 });
        var list = new RenderList();
        list.Build(World.Current, Vector3.zero);
        var item = Assert.Single(list.Opaque);
        Assert.Equal(2, item.Skin!.Length);
        // A point 0.3 m down the arm, as the world places it and as the skin places it.
        var expected = arm.TransformPoint(new Vector3(0, -0.3f, 0));
        // The mesh point is given in the arm's own space, and Skin[1] alone must take it to the
        // world, renderer's position and turn included. The height comes to 1 + 0.4 = 1.4, as the
        // arm's quarter turn lays the 0.3 m flat.
        var got = NVector3.Transform(new NVector3(0, -0.3f, 0), item.Skin[1]);
        Assert.Equal(expected.x, got.X, 4);
        Assert.Equal(expected.y, got.Y, 4);
        Assert.Equal(expected.z, got.Z, 4);
        Assert.All(r.mesh.boneIndices!, b => Assert.Equal(1f, b));
    }

    [Fact]
    public void InactiveObjects_AreNotDrawn_AndTransparentSurfacesComeFarthestFirst()
    {
        new World();
        Mesh Quad() { var mb = new MeshBuilder(); mb.AddGround(0, 0, 1, 1, 0, Color.white); return mb.Build("q"); }
        var glass = new Material("glass") { renderQueue = Material.TransparentQueue };
        // Neither rising nor falling, so the expected 50, 20, 5 cannot come from the order of
        // creation. With the viewer at the origin, each pane's z is its distance.
        foreach (float z in new[] { 5f, 50f, 20f })
        {
            var go = new GameObject("pane" + z);
            go.transform.position = new Vector3(0, 0, z);
            var r = go.AddComponent<MeshRenderer>();
            r.mesh = Quad();
            r.sharedMaterial = glass;
        }
        var hidden = new GameObject("hidden");
        var hr = hidden.AddComponent<MeshRenderer>();
        hr.mesh = Quad();
        hr.sharedMaterial = new Material("solid");
        // An ordinary material would put this one in the Opaque list, so that list being empty
        // shows that the inactive object was passed over.
        hidden.SetActive(false);
        var list = new RenderList();
        list.Build(World.Current, Vector3.zero);
        Assert.Empty(list.Opaque);
        Assert.Equal(new[] { 50f, 20f, 5f }, list.Transparent.Select(i => i.World.Translation.Z));
    }
}
