using Platform;

namespace Pelko;

/// <summary>The constants of the replay's 3D view: how late it plays, how far ahead its footballers, ball and keepers
/// look to start an action, scales, start positions and the kits the keepers start in.</summary>
public static class GameConfig
{
    /// <summary>Seconds without a touch after which the shell releases idle memory (15); the shell's own setting, which
    /// the view does not read.</summary>
    public static float LuaGCTime => global::GameConfig.LuaGCTime;

    /// <summary>Degrees the free ball turns per fixed step while it plays frames.</summary>
    public const float BallRotateAngle = 10f;
    public const float CameraPosXMax = 80f;
    public const float CameraPosXMin = 30f;
    /// <summary>The camera's wider bounds at a corner or a free kick, so that it can frame a free kick near the box.</summary>
    public const float SetPieceCameraPosXMax = 105f;
    public const float SetPieceCameraPosXMin = 5f;
    /// <summary>Look-ahead, in frames, of a pass's animation.</summary>
    public const int PassDelayFrame = 20;
    /// <summary>Look-ahead of the keeper's save.</summary>
    public const int SaveDelayFrame = 50;
    public const int StealDelayFrame = 30;
    public const int ShootDelayFrame = 35;
    public const int GoalDelayFrame = 43;
    /// <summary>Every entity sees this many of its coming frames.</summary>
    public const int DelayFrame = 10;
    public const int Turn180DelayFrame = 36;
    public const int TurnDelayFrame = 10;
    /// <summary>Frames an entity buffers before it plays: the view is this many fixed steps late.</summary>
    public const int NFrameCount = 60;
    public const int SkillDelayFrame = 30;
    public const float BallScale = 2.3f;
    public const float PlayerScale = 1.6f;
    public static readonly Vector3 BallInitPosition = new(55f, 0.45f, 37.5f);
    /// <summary>Highest smoothed speed at which a footballer takes the guard stance.</summary>
    public const float DefanceMaxSpeed = 0.2f;
    public static readonly Vector4 ShadowPlane = new(0f, 0.4f, 0f, 0f);
    public static readonly Vector4 ShadowFadeParams = new(2.2f, 0.9f, 0.8f, 0.2f);
    /// <summary>The pitch's width: a replay position's y becomes the view's z = 75 − y.</summary>
    public const float FootBallFieldWidth = 75f;
    public static readonly Vector3 penaltyPointPos = new(11.5f, 0f, FieldConfig.FIELD_Y * 0.5f);
    /// <summary>Where the home and the away keeper start (world).</summary>
    public static readonly Vector3[] GoalKeeper1Positions = { new(8.7f, 1.5f, 37.5f), new(100f, 4f, 37.5f) };

    public static readonly Vector3[] PlayerPositions =
    {
        new(35.8f, 0f, 17f), new(31.5f, 0f, 27.5f), new(31f, 0f, 47.3f), new(35.8f, 0f, 58.45f), new(46.57f, 0f, 10f),
        new(46f, 0f, 18f), new(46.7f, 0f, 57.8f), new(46.4f, 0f, 65.78f), new(54.7f, 0f, 27.36f), new(55f, 0f, 38f),
        new(74.9f, 0f, 58f), new(79f, 0f, 47.85f), new(78.8f, 0f, 27.15f), new(74.79f, 0f, 16.3f), new(63.26f, 0f, 64.55f),
        new(63.8f, 0f, 56.75f), new(63.4f, 0f, 17.57f), new(63.9f, 0f, 9.59f), new(56f, 0f, 48f), new(55.5f, 0f, 26.3f),
    };

    /// <summary>Rows 0 and 1 dress the home and the away keeper when the view loads.</summary>
    public static readonly Clothes[] Clothes =
    {
        new("3dEnginePrefabs/player/texture/uniform_up/un_up_001_12", "3dEnginePrefabs/player/texture/uniform_dn/un_dn_001_17",
            "3dEnginePrefabs/player/texture/socks/sock_000_13", null),
        new("3dEnginePrefabs/player/texture/uniform_up/un_up_001_11", "3dEnginePrefabs/player/texture/uniform_dn/un_dn_001_16",
            "3dEnginePrefabs/player/texture/socks/sock_000_12", null),
        new("3dEnginePrefabs/player/texture/clothes/up01_20001", "3dEnginePrefabs/player/texture/clothes/down01_20001",
            "3dEnginePrefabs/player/texture/clothes/sock01_20001", null),
        new("3dEnginePrefabs/player/texture/clothes/up01_20006", "3dEnginePrefabs/player/texture/clothes/down01_20006",
            "3dEnginePrefabs/player/texture/clothes/sock01_20006", null),
    };
}
