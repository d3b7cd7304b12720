namespace Platform;

/// <summary>A body on the flat x-y plane that slides at its velocity: moved after each fixed step, before the trigger
/// zones are tested (no gravity, no collisions: the shapes only report).</summary>
public sealed class Rigidbody2D : Behaviour
{
    public Vector2 velocity { get; set; }

    internal override void OnAttached() => World.Current.Triggers.Bodies2D.Add(this);

    internal override void OnDestroyed() => World.Current.Triggers.Bodies2D.Remove(this);

    internal void Integrate(float dt)
    {
        if (velocity == Vector2.zero) return;
        transform.position += new Vector3(velocity.x * dt, velocity.y * dt, 0f);
    }
}
