/// <summary>A transition without phases of its own: the change takes only the frames of its steps.</summary>
public class SceneTransitionImmediate : SceneTransition
{
    protected override bool Process(float elapsedTime) => false;
}
