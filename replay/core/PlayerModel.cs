/*
 * Readings go straight to the live Player, so a view follows playback without holding a copy of
 * his state. Team gets each model from the entity factory, sets Player, then has Init called;
 * Destroy ends its use. While the match reports changed ends, positions and directions come out
 * turned half round, and the player's own coordinates stay untouched.
 */
namespace Pelko;

/// <summary>A view of one footballer: what it reads of him (mirrored after a change of ends) and the cues it is given.</summary>
public abstract class PlayerModel : EntityModel
{
    /// <summary>
    /// Must be set before any reading: the getters dereference it unchecked and throw while it is
    /// null.
    /// </summary>
    private Player? player;

    public Player? Player { get => player; set => player = value; }

    public abstract void Init();
    public abstract void Display();
    public abstract void Idle();
    public abstract void Update();
    public abstract void Destroy();
    public abstract void Skill(string skillId);
    public abstract void Shine(int shine, int color);
    public abstract void Pass(PassTypeEnum type, float deltaTime, float[] ballPoint, float[] ballSpeed,
        float actionFinDeltaTime, float[] actionFinPos, float[] actionFinFace, float[] actionFinSpeed);
    public abstract void Shoot(float deltaTime, float[] ballPoint, float[] ballSpeed,
        float actionFinDeltaTime, float[] actionFinPos, float[] actionFinFace, float[] actionFinSpeed);
    public abstract void Save(float deltaTime, float[] ballPoint, float[] ballSpeed);
    public abstract void Snap(float deltaTime, float[] endPoint);
    public abstract void Dribbling(float deltaTime, float[] ballPoint, float[] ballSpeed);
    /// <summary>
    /// Player passes theta as an unsigned angle from 0 to pi, so only left tells the direction:
    /// facing (1, 0) and turning to (0, 1) gives pi/2 and true. Mirroring flips both axes, which
    /// keeps left as left.
    /// </summary>
    public abstract void Turn(float theta, float time, bool left);

    public bool IsA(Role role) => player!.PlayerData.IsA(role);
    public Role GetRole() => player!.PlayerData.GetRole();
    public int GetNum() => player!.PlayerData.Num;
    public int GetTeamID() => (int)player!.Team.TeamID;
    public string GetPlayerID() => player!.PlayerData.PlayerID;
    public bool HightLighted() => player!.highLighted;
    public bool Marked() => player!.marked;

    private bool Mirrored => player!.Team.Match.FieldChanged;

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
        CVector3 p = player!.Position;
        bool mirrored = Mirrored;
        // With FIELD_X at 100, x = 30 would read 70.
        x = mirrored ? FieldConfig.FIELD_X - p.X : p.X;
        y = mirrored ? FieldConfig.FIELD_Y - p.Y : p.Y;
        z = p.Z;
    }

    public float[] Velocity
    {
        get
        {
            CVector3 v = player!.Speed;
            // Directions only change sign; adding the field size, as for positions, would corrupt
            // them.
            return Mirrored ? new[] { -v.X, -v.Y, v.Z } : new[] { v.X, v.Y, v.Z };
        }
    }

    public float[] FaceTo
    {
        get
        {
            CVector3 f = player!.Face;
            // After a rewind this is a zero vector, with no direction to draw.
            return Mirrored ? new[] { -f.X, -f.Y, f.Z } : new[] { f.X, f.Y, f.Z };
        }
    }
}
