using Platform;

/// <summary>A named curve of a screen: registered with the UI facade under its name while it exists, for the curve-eased moves.</summary>
public sealed class AnimCurveTarget : MonoBehaviour
{
    private bool _registered;

    public string CurveName = "";
    public AnimationCurve? Curve;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(CurveName) || Curve == null || UIHelper.AnimationCurveDict.ContainsKey(CurveName)) return;
        UIHelper.AnimationCurveDict[CurveName] = Curve;
        _registered = true;
    }

    protected override void OnDestroy()
    {
        if (_registered) UIHelper.AnimationCurveDict.Remove(CurveName);
    }
}
