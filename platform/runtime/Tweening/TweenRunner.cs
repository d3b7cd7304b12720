namespace Platform.Tweening;

/// <summary>Steps the world's tweens every frame, on the object the tween library makes for itself.</summary>
public sealed class TweenRunner : MonoBehaviour
{
    protected override void Update()
    {
        if (Tweens.autoUpdate) Tweens.Step(Time.deltaTime, Time.unscaledDeltaTime);
    }
}
