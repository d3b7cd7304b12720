/// <summary>Something a <see cref="Screen2DDrawer"/> draws after its camera has drawn the scene.</summary>
public interface IDrawer
{
    /// <summary>Draws in immediate mode, in the camera's world space.</summary>
    void OnDraw();
}
