namespace Pelko;

/// <summary>A view of the ball: its position (lifted by its radius, mirrored after a change of ends), scale and shadow.</summary>
public abstract class BallModel : EntityModel
{
    private Ball? ball;

    public Ball? Ball { get => ball; set => ball = value; }

    public abstract void Init();
    public abstract void Display();
    public abstract void Idle();
    public abstract void Update();
    public abstract void Destroy();

    public bool Tail() => ball!.tail;

    private bool Mirrored => ball!.Match.FieldChanged;

    public float[] Position
    {
        get
        {
            ReadPosition(out float x, out float y, out float z);
            return new[] { x, y, z };
        }
    }

    /// <summary>What <see cref="Position"/> gives, without a new array: the views read it every frame.</summary>
    public void ReadPosition(out float x, out float y, out float z)
    {
        CVector3 p = ball!.Position;
        bool mirrored = Mirrored;
        x = mirrored ? FieldConfig.FIELD_X - p.X : p.X;
        y = mirrored ? FieldConfig.FIELD_Y - p.Y : p.Y;
        z = p.Z + EntityConfig.BALL_RADIUS;
    }

    public float[] Velocity
    {
        get
        {
            CVector3 v = ball!.Speed;
            return Mirrored ? new[] { -v.X, -v.Y, v.Z } : new[] { v.X, v.Y, v.Z };
        }
    }

    public float[] Rotation => ball!.Rotation;

    /// <summary>The higher the ball, the larger it is drawn.</summary>
    public float GetScaling() => ball == null ? 0f : 1f + 0.04f * ball.Position.Z;

    public float[] GetShadowPosition()
    {
        if (ball == null) return new[] { -10000f, -10000f, 1f };
        float[] p = Position;
        float h = ball.Position.Z;
        return new[] { p[0] - h, p[1] - h, 1f };
    }
}
