namespace Platform.Rendering;

/// <summary>Builds a footballer's scene object: the bones of the model's skeleton, one skinned mesh of all his body
/// parts painted in his kit (the shirt number on his back and chest), and the animator with the shared controller.</summary>
public static class FigureBuilder
{
    private static readonly Material BodyMaterial = new("Footballer") { lit = true };

    public static GameObject Build(IFigureAssets assets, string name, Kit kit, int number)
    {
        var root = new GameObject(name);
        var skeleton = assets.Skeleton;
        var bones = Bones(root, skeleton);
        // One mesh for the whole body: each vertex rides on its bone, so the figure is one draw.
        var mb = new MeshBuilder();
        foreach (var part in assets.Model.parts) AddPart(mb, part, skeleton, kit.Slot(part.slot));
        if (number >= 0) AddNumbers(mb, assets.Model, skeleton, number, kit.Number);
        var body = root.AddComponent<SkinnedMeshRenderer>();
        body.mesh = mb.Build(name + "/Body");
        var far = new MeshBuilder();
        foreach (var part in assets.Model.parts) AddPart(far, part, skeleton, kit.Slot(part.slot), coarse: true);
        if (number >= 0) AddNumbers(far, assets.Model, skeleton, number, kit.Number, coarse: true);
        body.farMesh = far.Build(name + "/Far");
        body.shadowMesh = ShadowMesh(assets.Model, skeleton, name);
        body.sharedMaterial = BodyMaterial;
        body.castShadows = true;
        body.SetBones(bones, Parents(skeleton));
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = assets.Controller;
        return root;
    }

    /// <summary>The skeleton's bones as objects under the root, each at its rest place, in the skeleton's order.</summary>
    public static Transform[] Bones(GameObject root, Skeleton skeleton)
    {
        var bones = new Transform[skeleton.BoneCount];
        for (int i = 0; i < skeleton.BoneCount; i++)
        {
            var bone = new GameObject(skeleton.BoneNames[i]).transform;
            bone.SetParent(skeleton.Parents[i] < 0 ? root.transform : bones[skeleton.Parents[i]], false);
            bone.localPosition = skeleton.RestPositions[i];
            bones[i] = bone;
        }
        return bones;
    }

    /// <summary>Paints the shirt number at every place the model has for it, on the bones of those places.</summary>
    /// <remarks>A <paramref name="coarse"/> number, for a figure seen from far, has square joints.</remarks>
    public static void AddNumbers(MeshBuilder mb, FootballerModelFile model, Skeleton skeleton, int number, Color color, bool coarse = false)
    {
        foreach (var place in model.numbers)
        {
            mb.Bone = BoneOf(skeleton, place.bone);
            PaintNumber(mb, place, number, color, coarse ? 0 : NumberJointSegments);
        }
    }

    /// <summary>The facets of a shirt digit's round joints.</summary>
    public const int NumberJointSegments = 6;

    /// <summary>The body as pieces, one per material of its renderer: each part goes into the piece its kit slot names
    /// (<paramref name="pieceOfSlot"/>), painted in the kit's colour of that slot; no number is painted.</summary>
    /// <remarks>A piece whose material carries the kit's picture is best given a kit whose colour there is white.</remarks>
    public static Mesh BodyPieces(FootballerModelFile model, Skeleton skeleton, string name, Kit kit, Func<string, int> pieceOfSlot, int pieces)
    {
        var builders = new MeshBuilder[pieces];
        for (int i = 0; i < pieces; i++) builders[i] = new MeshBuilder();
        foreach (var part in model.parts)
        {
            int piece = pieceOfSlot(part.slot);
            if (piece < 0 || piece >= pieces) throw new InvalidDataException($"{skeleton.name}: the slot '{part.slot}' of part '{part.name}' has no piece");
            AddPart(builders[piece], part, skeleton, kit.Slot(part.slot));
        }
        var meshes = new Mesh[pieces];
        for (int i = 0; i < pieces; i++)
        {
            // Every piece rides on the bones, an empty one too.
            builders[i].Bone = 0;
            meshes[i] = builders[i].Build(name + "/Body" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return Mesh.Combine(name + "/Body", meshes);
    }

    /// <summary>Each bone's parent index, -1 for the bones on the figure's root.</summary>
    public static int[] Parents(Skeleton skeleton)
    {
        var parents = new int[skeleton.BoneCount];
        for (int i = 0; i < parents.Length; i++) parents[i] = skeleton.Parents[i];
        return parents;
    }

    private static int BoneOf(Skeleton skeleton, string boneName)
    {
        int b = skeleton.IndexOf(boneName);
        if (b < 0) throw new InvalidDataException($"{skeleton.name}: a part rides on the unknown bone '{boneName}'");
        return b;
    }

    /// <summary>The bone the head, face and hair ride on.</summary>
    public const string HeadBone = "Bip001 Head";

    /// <summary>Adds one body part on its bone, painted in one colour; with <paramref name="onBone"/> false the part is
    /// added in its bone's frame for a mesh that hangs under the bone's object; <paramref name="coarse"/> with fewer facets,
    /// for a figure seen from far, but for the head's parts, whose outline the eye follows even there.</summary>
    public static void AddPart(MeshBuilder mb, FootballerModelFile.Part part, Skeleton skeleton, Color color, bool onBone = true, bool coarse = false)
    {
        int bone = BoneOf(skeleton, part.bone);
        if (onBone) mb.Bone = bone;
        var rot = Quaternion.Euler(part.rotation);
        // Small parts (ears, nose) need few facets; the trunk and the head a few more.
        float extent = Math.Max(part.size.x, Math.Max(part.size.y, part.size.z));
        bool small = extent < 0.07f;
        coarse &= part.bone != HeadBone;
        switch (part.shape)
        {
            case "Ellipsoid" when coarse: mb.AddEllipsoid(part.position, rot, part.size, color, small ? 5 : 7, small ? 3 : 5); break;
            case "Ellipsoid": mb.AddEllipsoid(part.position, rot, part.size, color, small ? 6 : 10, small ? 4 : 7); break;
            case "Capsule": mb.AddCapsule(part.position, rot, part.size, color, coarse ? 6 : 8, coarse ? 2 : 3); break;
            case "Cylinder": mb.AddCylinder(part.position, rot, part.size, color, coarse ? (small ? 5 : 6) : small ? 6 : 10); break;
            case "RoundedBox": mb.AddRoundedBox(part.position, rot, part.size, color, 0.4f, coarse ? 8 : 12, coarse ? 5 : 8); break;
            default: throw new InvalidDataException($"{skeleton.name}: part '{part.name}' has the unknown shape '{part.shape}'");
        }
    }

    // Parts that lie on others or are too small to change a shadow's outline.
    private static readonly HashSet<string> ShadowlessSlots = new(StringComparer.Ordinal) { "trim", "hair" };

    /// <summary>The body's outline for its shadow: the large parts only, with few facets.</summary>
    public static Mesh ShadowMesh(FootballerModelFile model, Skeleton skeleton, string name)
    {
        var mb = new MeshBuilder();
        foreach (var part in model.parts)
        {
            float extent = Math.Max(part.size.x, Math.Max(part.size.y, part.size.z));
            if (extent < 0.1f || ShadowlessSlots.Contains(part.slot) || part.name.StartsWith("Sock", StringComparison.Ordinal)
                || part.name.StartsWith("ShortsLeg", StringComparison.Ordinal) || part.name.StartsWith("Sleeve", StringComparison.Ordinal))
                continue;
            mb.Bone = skeleton.IndexOf(part.bone);
            var rot = Quaternion.Euler(part.rotation);
            switch (part.shape)
            {
                case "Ellipsoid": mb.AddEllipsoid(part.position, rot, part.size, Color.black, 6, 4); break;
                case "Capsule": mb.AddCapsule(part.position, rot, part.size, Color.black, 6, 2); break;
                case "Cylinder": mb.AddCylinder(part.position, rot, part.size, Color.black, 6); break;
                case "RoundedBox": mb.AddRoundedBox(part.position, rot, part.size, Color.black, 0.4f, 6, 4); break;
            }
        }
        return mb.Build(name + "/Shadow");
    }

    /// <summary>Paints the number's strokes just off the body's surface, centred on the place, readable from outside.</summary>
    private static void PaintNumber(MeshBuilder mb, FootballerModelFile.NumberPlace place, int number, Color color, int jointSegments)
    {
        string text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float h = place.height;
        var rot = Quaternion.Euler(place.rotation);
        // Facing out of the body along the place's turned +z, with the reader's right and up.
        var outward = rot * Vector3.forward;
        var up = rot * Vector3.up;
        var right = Vector3.Cross(outward, up);
        float width = (text.Length - 1) * JerseyDigits.Advance * h + 0.6f * h;
        var origin = place.position + outward * 0.004f - right * (width / 2) - up * (h / 2);
        for (int i = 0; i < text.Length; i++)
        {
            var at = origin + right * (i * JerseyDigits.Advance * h);
            foreach (var stroke in JerseyDigits.Strokes(text[i] - '0'))
                mb.AddStroke(stroke, JerseyDigits.StrokeWidth * h, at, right * h, up * h, color, jointSegments: jointSegments);
        }
    }
}
