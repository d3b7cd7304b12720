namespace Platform.Rendering;

/// <summary>What a footballer's figure is built from: the model's parts, its skeleton and the controller his animator plays.</summary>
public interface IFigureAssets
{
    FootballerModelFile Model { get; }
    Skeleton Skeleton { get; }
    RuntimeAnimatorController Controller { get; }
}
