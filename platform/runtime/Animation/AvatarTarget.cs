namespace Platform;

/// <summary>The body parts an animator can bring to a point (target matching).</summary>
public enum AvatarTarget
{
    Root = 0,
    Body = 1,
    LeftFoot = 2,
    RightFoot = 3,
    LeftHand = 4,
    RightHand = 5,
}
