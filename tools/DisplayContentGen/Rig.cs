/*
 * Builds the data for a jointed player: a table of bones, each with its parent and its offset from
 * that parent, and the solids and shirt numbers that hang on those bones. BuildBones fills the
 * shared Bones table once, when the class is initialised. Skeleton copies that table into a new
 * file object, and Model starts from Skeleton and adds the parts. The name helpers and length
 * constants serve both halves, so the joints and the shapes over them change together.
 */
using Platform;
using Platform.Rendering;
using Vantor.Display;

namespace DisplayContentGen;

/// <summary>The footballer's skeleton (a 1.80 m player facing +z, x to his right) and the solids of his body and kit.</summary>
internal static class Rig
{
    /// <summary>
    /// Bones, parents, parts and number places are tied together by these strings alone, so use the
    /// constants and helpers rather than typing a name again.
    /// </summary>
    public const string Root = "Dummy_root";
    public const string Pelvis = "Bip001 Pelvis";
    public const string Spine = "Bip001 Spine";
    public const string Chest = "Bip001 Spine1";
    public const string Neck = "Bip001 Neck";
    public const string Head = "Bip001 Head";
    public const string Ball = "Bone_ball";

    public static string Clavicle(char side) => $"Bip001 {side} Clavicle";
    public static string UpperArm(char side) => $"Bip001 {side} UpperArm";
    public static string Forearm(char side) => $"Bip001 {side} Forearm";
    public static string Hand(char side) => $"Bip001 {side} Hand";
    public static string Thigh(char side) => $"Bip001 {side} Thigh";
    public static string Calf(char side) => $"Bip001 {side} Calf";
    public static string Foot(char side) => $"Bip001 {side} Foot";

    public const float PelvisHeight = 0.98f;
    public const float ThighLength = 0.43f;
    public const float CalfLength = 0.42f;
    /// <summary>
    /// What remains under the leg chain: 0.98 (pelvis) - 0.055 (hip drop) - 0.43 (thigh) - 0.42
    /// (calf) = 0.075. Change any of those and this constant has to follow by hand.
    /// </summary>
    public const float AnkleHeight = 0.075f;
    public const float UpperArmLength = 0.29f;
    public const float ForearmLength = 0.25f;

    /// <summary>Side sign: -1 for the left, +1 for the right.</summary>
    public static float S(char side) => side == 'L' ? -1f : 1f;

    /// <summary>
    /// Parents come before their children here, and Skeleton keeps that order.
    /// </summary>
    public static readonly (string Name, string Parent, Vector3 Position)[] Bones = BuildBones();

    private static (string, string, Vector3)[] BuildBones()
    {
        // Offsets are from the parent joint, not from the ground. Adding them up the trunk puts
        // the head joint at 0.98 + 0.11 + 0.18 + 0.23 + 0.08 = 1.58 m.
        var list = new List<(string, string, Vector3)>
        {
            (Root, "", Vector3.zero),
            (Pelvis, Root, new Vector3(0, PelvisHeight, 0)),
            (Spine, Pelvis, new Vector3(0, 0.11f, 0)),
            (Chest, Spine, new Vector3(0, 0.18f, 0)),
            (Neck, Chest, new Vector3(0, 0.23f, 0)),
            (Head, Neck, new Vector3(0, 0.08f, 0.01f)),
        };
        foreach (char s in "LR")
        {
            // Mirrors the sideways offsets only; S gives +1 for any character but a capital 'L'.
            float x = S(s);
            list.Add((Clavicle(s), Chest, new Vector3(0.07f * x, 0.19f, -0.005f)));
            list.Add((UpperArm(s), Clavicle(s), new Vector3(0.125f * x, -0.01f, 0)));
            // Only y changes from here down, so the rest pose has the arms hanging straight:
            // shoulder at 1.45 m, elbow at 1.16 m, hand joint at 0.91 m.
            list.Add((Forearm(s), UpperArm(s), new Vector3(0, -UpperArmLength, 0)));
            list.Add((Hand(s), Forearm(s), new Vector3(0, -ForearmLength, 0)));
        }
        foreach (char s in "LR")
        {
            float x = S(s);
            list.Add((Thigh(s), Pelvis, new Vector3(0.095f * x, -0.055f, 0)));
            list.Add((Calf(s), Thigh(s), new Vector3(0, -ThighLength, 0)));
            list.Add((Foot(s), Calf(s), new Vector3(0, -CalfLength, 0)));
        }
        // The ball's parent is the root, not the pelvis or a foot, so moving a body bone does not
        // carry it along.
        list.Add((Ball, Root, new Vector3(0, 0.11f, 0.45f)));
        return list.ToArray();
    }

    public static SkeletonFile Skeleton()
    {
        // A new object with its own bone list on each call, so a caller can alter the result
        // without touching Bones.
        var file = new SkeletonFile { name = "Footballer" };
        foreach (var (name, parent, position) in Bones)
            file.bones.Add(new SkeletonFile.Bone { name = name, parent = parent, position = position });
        return file;
    }

    public static FootballerModelFile Model()
    {
        var m = new FootballerModelFile { skeleton = Skeleton() };
        // Positions are relative to the named bone's joint, and a part without a rotation gets
        // zero.
        void P(string name, string bone, string shape, Vector3 size, Vector3 pos, string slot, Vector3 rot = default) =>
            m.parts.Add(new FootballerModelFile.Part { name = name, bone = bone, shape = shape, size = size, position = pos, rotation = rot, slot = slot });

        // Trunk: shorts round the hips, the shirt over belly and chest, a collar.
        P("Shorts", Pelvis, "RoundedBox", new(0.33f, 0.2f, 0.22f), new(0, -0.03f, 0), "shorts");
        P("Belly", Spine, "RoundedBox", new(0.31f, 0.2f, 0.2f), new(0, 0.07f, 0.005f), "shirt");
        P("Chest", Chest, "RoundedBox", new(0.4f, 0.27f, 0.22f), new(0, 0.1f, 0), "shirt");
        P("Collar", Chest, "Cylinder", new(0.13f, 0.035f, 0.12f), new(0, 0.235f, 0), "trim");
        P("Neck", Neck, "Cylinder", new(0.1f, 0.11f, 0.1f), new(0, 0.03f, 0), "skin");
        // Head: skull, jaw and nose in skin, hair over the crown and back, ears.
        P("Skull", Head, "Ellipsoid", new(0.18f, 0.22f, 0.2f), new(0, 0.11f, 0.0f), "skin");
        P("Jaw", Head, "Ellipsoid", new(0.14f, 0.1f, 0.14f), new(0, 0.05f, 0.025f), "skin");
        P("Nose", Head, "Ellipsoid", new(0.03f, 0.045f, 0.04f), new(0, 0.1f, 0.1f), "skin");
        P("Hair", Head, "Ellipsoid", new(0.195f, 0.15f, 0.21f), new(0, 0.165f, -0.012f), "hair");
        foreach (char s in "LR")
        {
            float x = S(s);
            P("Ear" + s, Head, "Ellipsoid", new(0.025f, 0.055f, 0.04f), new(0.09f * x, 0.1f, 0), "skin");
            P("Shoulder" + s, UpperArm(s), "Ellipsoid", new(0.13f, 0.12f, 0.13f), new(0, -0.02f, 0), "shirt");
            P("Sleeve" + s, UpperArm(s), "Cylinder", new(0.11f, 0.15f, 0.105f), new(0, -0.085f, 0), "shirt");
            // The capsule is centred halfway down the bone and is 0.02 longer than it, so it
            // reaches 0.01 past both joints and covers the gap when the elbow bends. Forearm and
            // calf do the same, and the thigh reaches 0.02 past each end.
            P("UpperArm" + s, UpperArm(s), "Capsule", new(0.085f, UpperArmLength + 0.02f, 0.085f), new(0, -UpperArmLength / 2, 0), "skin");
            // Sits on the sleeve's lower edge (-0.085 - 0.15 / 2 = -0.16) and is 0.002 wider, so
            // the band shows outside the sleeve. SockTop is wider than the sock for the same
            // reason.
            P("SleeveTrim" + s, UpperArm(s), "Cylinder", new(0.112f, 0.018f, 0.107f), new(0, -0.16f, 0), "trim");
            P("Forearm" + s, Forearm(s), "Capsule", new(0.07f, ForearmLength + 0.02f, 0.07f), new(0, -ForearmLength / 2, 0), "forearm");
            P("Hand" + s, Hand(s), "Ellipsoid", new(0.06f, 0.12f, 0.085f), new(0, -0.05f, 0.005f), "hand");
            P("Thigh" + s, Thigh(s), "Capsule", new(0.14f, ThighLength + 0.04f, 0.15f), new(0, -ThighLength / 2, 0.005f), "skin");
            P("ShortsLeg" + s, Thigh(s), "Cylinder", new(0.165f, 0.2f, 0.17f), new(0.005f * x, -0.085f, 0.005f), "shorts");
            P("Calf" + s, Calf(s), "Capsule", new(0.105f, CalfLength + 0.02f, 0.115f), new(0, -CalfLength / 2, -0.008f), "skin");
            P("Sock" + s, Calf(s), "Cylinder", new(0.11f, 0.3f, 0.12f), new(0, -0.265f, -0.008f), "socks");
            P("SockTop" + s, Calf(s), "Cylinder", new(0.115f, 0.035f, 0.125f), new(0, -0.12f, -0.008f), "trim");
            P("Boot" + s, Foot(s), "RoundedBox", new(0.095f, 0.085f, 0.27f), new(0, -0.035f, 0.055f), "boots");
        }
        // The chest box is 0.22 deep, so its back face is at z = -0.11; the number floats 0.002
        // behind it so that the two surfaces do not coincide. The half turn about y makes it face
        // backwards.
        m.numbers.Add(new FootballerModelFile.NumberPlace { bone = Chest, position = new(0, 0.1f, -0.112f), rotation = new(0, 180, 0), height = 0.24f });
        // The small front number, the same 0.002 clear of the chest's front face and set off to
        // the +x side.
        m.numbers.Add(new FootballerModelFile.NumberPlace { bone = Chest, position = new(0.09f, 0.16f, 0.112f), rotation = new(0, 0, 0), height = 0.07f });
        return m;
    }
}
