namespace Pelko;

/// <summary>The view of one footballer or of the ball on a pitch view.</summary>
public interface EntityModel
{
    void Init();
    void Display();
    void Idle();
    void Update();
    void Destroy();
}
