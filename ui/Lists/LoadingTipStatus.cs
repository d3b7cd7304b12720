/// <summary>The state of a pull tip.</summary>
public enum LoadingTipStatus
{
    None = 0,
    WaitContinureDrag = 1,
    WaitRelease = 2,
    WaitLoad = 3,
    Loaded = 4,
}
