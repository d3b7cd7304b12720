/// <summary>Which tips a pull-to-refresh list has.</summary>
public enum LoadingType
{
    None = 0,
    PullUpLoadMore = 1,
    PullDownRefresh = 2,
    ALL = 3,
}
