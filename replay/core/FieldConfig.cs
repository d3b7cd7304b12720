namespace Pelko;

/// <summary>The replay pitch and the engine's clocks: a 110 by 75 m pitch, 0.2 s calculation steps, playback at 1.6x.</summary>
public static class FieldConfig
{
    public const float TIME_SCALE = 1.6f;
    public const float MIDDLE_BASE_X = 28f;
    public const float AI_STEP_TIME = 0.2f;
    public const int AI_STEP = 2;
    public const int START_STEP = 5;
    public const float TIME_PRE_PASS = 3.5f;
    public const float FIELD_X = 110f;
    public const float FIELD_Y = 75f;
    public const int SHOOT_STEP = 4;
    public const float INTER_DIST_C = 3f;
    public const float GOAL_LENGTH = 7.32f;
    // The replay's goal is drawn lower than a real one (2.44 m); shots and saves are tuned to it.
    public const float GOAL_HEIGHT = 2.1f;
    public const float GOAL_DEPTH = 3f;

    /// <summary>Centre of the goal that x runs towards.</summary>
    public static readonly CVector3 GOAL = new(FIELD_X, FIELD_Y * 0.5f, 0f);
}
