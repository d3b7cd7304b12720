namespace Platform;

/// <summary>How much of a target matching's position (per axis) and rotation is taken.</summary>
public struct MatchTargetWeightMask
{
    public MatchTargetWeightMask(Vector3 positionXYZWeight, float rotationWeight)
    {
        this.positionXYZWeight = positionXYZWeight;
        this.rotationWeight = rotationWeight;
    }

    public Vector3 positionXYZWeight { get; set; }

    public float rotationWeight { get; set; }
}
