namespace Engine.Tests.Tables;

/// <summary>Every clip tag, follow-up kind and clip name the match engine asks the clip table for.</summary>
internal static class EngineAskedNames
{
    /// <summary>Tags the players' decisions draw clips from; each must list at least one clip.</summary>
    public static readonly string[] Tags =
    {
        // receiving and passing
        "PassShort", "PassLong", "HighPassShort", "HighPassLong", "CrossPass", "VolleyShoot", "Header", "CatchShoot",
        "CatchPassGround", "CatchPassHigh", "InterceptPassHigh", "InterceptHighGK", "InterceptGK", "StayCatch", "Intercept",
        "MoveCatchHigh", "StayCatchHighDef", "StayCatchHighNoDef", "MoveCatchGround", "StayCatchGroundDef",
        "StayCatchGroundNoDefFront", "StayCatchGroundNoDefBack", "StayCatchGroundNoDef", "LargeStepDribbleCatch",
        // positioning and goalkeeping
        "ForwardGK", "LeftGK", "RightGK", "BackGK", "StandGK", "GKStay", "OpeningStand", "CornerStay", "CornerStayDef",
        "Wall", "WallStand", "Stay", "StayCelebrate",
        // shots, set pieces and restarts
        "NormalShoot", "HeavyGunner", "PenaltyShoot", "GoalKick", "GKLongPass", "GKLongThrow", "GKShortThrow", "CornerPass",
        "WingDirectFreeKick", "CenterDirectFreeKick", "PreKickOff", "ThrowInShort", "ThrowInLong",
        // adjusting steps
        "ShootAdjust", "TurnAdjust", "CrossLowAdjust", "MovePassAdjust", "StayPassAdjust",
        // dribbles, break-throughs and the metronome
        "RapidDribble", "Dribble", "HighSpeedDribble", "TurnDribble", "DribbleAdjust", "Cutting", "Cross", "Metronome",
        // defending
        "Steal", "SlidingTackle", "Foul", "FoulFierce", "DivingFoul", "Diving", "Stumble", "Fall", "Block", "HighBlock",
    };

    /// <summary>Kinds asked of the follow-up tables while a dribble or catch clip plays.</summary>
    public static readonly string[] FollowUpKinds =
    {
        "Dribble", "RapidDribble", "HighSpeedDribble", "TurnDribble", "DribbleAdjust", "Cutting", "Cross", "Metronome",
    };

    /// <summary>Clips looked up by name.</summary>
    public static readonly string[] Clips =
    {
        "X_H027_6", "X_B021", "M3_1", "M3_5", "Y02", "M1_2", "R_S003_2", "R_S004_2", "M_D001", "M_D002",
        "T_M001", "T_M002", "T_M003", "T_M004", "T_M005", "T_M006",
        "X_I001", "X_I002", "X_I003", "X_I004", "X_I005", "X_I007", "X_I008", "X_I009", "X_I010",
        "X_J002", "X_J002_1", "X_J003", "X_J003_1", "X_J004", "X_J004_1", "X_J005", "X_J005_1",
        "R_B001", "R_B002", "R_B002_1", "R_B003", "R_B003_1", "R_B004", "R_B004_1", "R_B004_2", "R_B004_3", "R_B005", "R_B005_1",
        "R_B006", "R_B006_1", "R_B006_2", "R_B006_3", "R_B007", "R_B007_1", "R_B009", "R_B009_1", "R_B010", "R_B010_1",
        "R_B011", "R_B011_1", "R_B012", "R_B012_1", "R_B013", "R_B013_1", "R_B014", "R_B014_1", "R_B015", "R_B015_1",
        "R_O001", "R_O002", "R_O003", "R_O004", "R_O004_1", "R_O005_6", "R_O005_7", "R_O005_8", "R_O005_9",
        "R_O006", "R_O006_1", "R_O006_2", "R_O006_3", "R_O008", "R_O008_1", "R_O009", "R_O009_1", "R_O010", "R_O010_1",
        "R_O011", "R_O011_1", "R_T005", "R_T005_1", "R_T006", "R_T006_1",
    };

    /// <summary>The running rows by name with the speed band (m/s) each serves.</summary>
    public static readonly (string Name, float Min, float Max)[] Runs =
    {
        ("X_J001", 4, 5), ("X_J001_1", 7.5f, 9), ("X_J001_2", 3, 4), ("X_J001_3", 9, 10), ("X_J001_4", 5, 6), ("X_J001_5", 6.5f, 8),
        ("X_J001_6", 7.5f, 9), ("X_J001_7", 5, 6.5f), ("X_J001_8", 8, 9), ("X_J006", 1, 2.5f), ("X_J006_1", 2, 4), ("X_J006_2", 4, 5),
        ("X_J006_3", 2.5f, 4), ("X_J006_4", 4, 5), ("X_J007", 1, 2.5f), ("X_J007_1", 2, 4), ("X_J007_2", 4, 5), ("X_J007_3", 2.5f, 4),
        ("X_J007_4", 4, 5), ("X_J008", 2, 4), ("X_J008_1", 3, 4.5f), ("X_J008_2", 3.5f, 5.5f), ("X_J009", 2, 4), ("X_J009_1", 3, 4.5f),
        ("X_J009_2", 3.5f, 5.5f), ("X_J010", 2, 3.5f), ("X_J010_1", 1.5f, 3), ("X_J010_2", 3, 4.5f), ("X_J010_3", 4, 5.5f),
        ("X_J011", 2, 3.5f), ("X_J011_1", 1.5f, 3), ("X_J011_2", 3, 4.5f), ("X_J011_3", 4, 5.5f), ("X_J017", 1, 2.5f), ("X_J018", 3, 4),
        ("X_J019", 3.5f, 5.5f), ("X_J036", 1, 2), ("X_J039", 2.5f, 4), ("X_J040", 2, 3), ("X_J041", 1, 2), ("X_J042", 2, 4),
        ("X_J042_1", 2, 4), ("X_J043", 3, 4), ("X_J043_1", 3, 4), ("X_J044", 4, 5), ("X_J044_1", 4, 5),
        ("X_J045", 1, 2), ("X_J046", 1.5f, 2.5f), ("X_J047", 2.5f, 3.5f), ("X_J048", 2.5f, 4),
    };

    /// <summary>Tags whose clips send the ball away and so need an out-angle window.</summary>
    public static readonly string[] Kicks =
    {
        "PassShort", "PassLong", "HighPassShort", "HighPassLong", "CrossPass", "NormalShoot", "HeavyGunner", "PenaltyShoot",
        "GoalKick", "GKLongPass", "GKLongThrow", "GKShortThrow", "CornerPass", "WingDirectFreeKick", "CenterDirectFreeKick",
        "ThrowInShort", "ThrowInLong", "PreKickOff", "VolleyShoot", "Header", "CatchShoot",
        "CatchPassGround", "CatchPassHigh", "InterceptPassHigh",
    };

    /// <summary>Tags whose clips meet an incoming ball and so need an in-angle window covering every direction.</summary>
    public static readonly string[] Receptions =
    {
        "StayCatch", "StayCatchGroundDef", "StayCatchGroundNoDef", "StayCatchGroundNoDefFront", "StayCatchGroundNoDefBack",
        "StayCatchHighDef", "StayCatchHighNoDef", "MoveCatchGround", "MoveCatchHigh", "CatchPassGround", "CatchPassHigh",
        "Intercept", "InterceptPassHigh", "InterceptGK", "InterceptHighGK", "VolleyShoot", "Header", "CatchShoot",
    };
}
