/*
 * Holds one player action as a tagged union: playerActionType sits at offset 0 and the sub-records
 * overlap from offset 4, so an action takes no more room than its largest record needs. A writer
 * sets the tag together with the matching record, and a reader checks the tag before touching a
 * record, since nothing here enforces the match. Ground points are kept as Vector2, and the
 * Get...Position methods lift them into world space. ToString follows the tag to the matching
 * record's own text.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>What a player's action does: a type tag and the one sub-record that matches it (the others share its storage).</summary>
[StructLayout(LayoutKind.Explicit)]
public struct PlayerAction
{
    /// <summary>
    /// The underlying type is int, so the tag fills bytes 0 to 3 exactly and the records can start
    /// at offset 4. A wider underlying type would run into them.
    /// </summary>
    public enum ActionType
    {
        /// <summary>
        /// Zero, so a default PlayerAction reads as no action.
        /// </summary>
        None = 0,
        Move = 1,
        Dribble = 2,
        Pass = 3,
        Shoot = 4,
        Intercept = 5,
        Steal = 6,
        Save = 7,
        Catch = 8,
        PostShoot = 9,
    }

    [FieldOffset(0)] public ActionType playerActionType;
    /// <summary>
    /// Writing any of these records overwrites the others: moveAction.markingAthlete shares its
    /// four bytes with the start of shootAction.targetPosition. Keep reference fields such as
    /// strings out of the records, because the runtime refuses to load a type in which a reference
    /// overlaps plain data.
    /// </summary>
    [FieldOffset(4)] public Move moveAction;
    [FieldOffset(4)] public Dribble dribbleAction;
    [FieldOffset(4)] public Pass passAction;
    [FieldOffset(4)] public Shoot shootAction;
    [FieldOffset(4)] public Catch catchAction;
    [FieldOffset(4)] public Intercept interceptAction;
    [FieldOffset(4)] public Steal stealAction;
    [FieldOffset(4)] public Save saveAction;
    [FieldOffset(4)] public PostShoot postShootAction;

    public struct Move
    {
        /// <summary>Display id of the player this one closes down.</summary>
        public int markingAthlete;

        public override readonly string ToString() => "None";
    }

    public struct Dribble
    {
        public bool isStolen;
        /// <summary>
        /// The steal fields count only while isStolen is set, and the foul fields only while
        /// isFouled is; ToString reads them under the same condition.
        /// </summary>
        public Vector2 stealPosition;
        public int stealAthlete;
        public float stealDuration;
        public bool isFouled;
        public Vector2 foulPosition;
        public int foulAthlete;
        public float foulDuration;
        public float successProbability;

        /// <summary>
        /// The two flags are tested separately, so the text may carry a steal part, a foul part,
        /// both, or just "Dribble".
        /// </summary>
        public override readonly string ToString()
        {
            string text = "Dribble";
            if (isStolen)
                text += string.Format(CultureInfo.InvariantCulture, ", isStolen: {0}, stealPosition: {1}, stealAthlete: {2}, stealDuration: {3}",
                    isStolen, stealPosition, stealAthlete, stealDuration);
            if (isFouled)
                text += string.Format(CultureInfo.InvariantCulture, ", isFouled: {0}, foulPosition: {1}, foulAthlete: {2}, foulDuration: {3}",
                    isFouled, foulPosition, foulAthlete, foulDuration);
            return text;
        }
    }

    public struct Pass
    {
        public Vector2 targetPosition;
        public int targetAthlete;
        public PassType passType;
        public float duration;
        /// <summary>
        /// The three intercept fields have meaning only when isIntercepted is set.
        /// </summary>
        public Vector2 interceptPosition;
        public int interceptAthlete;
        public float interceptDuration;
        public float successProbability;
        public bool isIntercepted;
        public bool isShowingBallEffect;
        public int passBodyPartType;

        /// <summary>
        /// Invariant culture keeps the decimal point in durations whatever the machine's locale.
        /// The success probability and the ball effect flag are left out of the text.
        /// </summary>
        public override readonly string ToString()
        {
            string text = string.Format(CultureInfo.InvariantCulture, "Pass to {0}, Position:{1}, PassType: {2}, Duration: {3}, PassBodyPartType: {4}",
                targetAthlete, targetPosition, passType, duration, passBodyPartType);
            if (isIntercepted)
                text += string.Format(CultureInfo.InvariantCulture, ", isIntercepted: {0}, interceptPosition: {1}, interceptAthlete: {2}, interceptDuration: {3}",
                    isIntercepted, interceptPosition, interceptAthlete, interceptDuration);
            return text;
        }
    }

    public struct Shoot
    {
        public Vector2 targetPosition;
        public float goalProbability;
        public float shootAbility;
        public int shootAnimationType;

        /// <summary>
        /// The 2D y becomes world z and the height is 0: (3, 50) gives (3, 0, 50).
        /// </summary>
        public readonly Vector3 GetTargetPosition() => new(targetPosition.x, 0f, targetPosition.y);

        public override readonly string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "Shoot. Goal probability: {0}, shoot ability: {1}, target position: {2}, shootAnimationType: {3}",
                goalProbability, shootAbility, GetTargetPosition(), shootAnimationType);
    }

    /// <summary>
    /// Has no fields, so the tag alone carries the meaning, as with Intercept and Steal.
    /// </summary>
    public struct Catch
    {
        public override readonly string ToString() => "Catch";
    }

    public struct Intercept
    {
        public override readonly string ToString() => "Intercept";
    }

    public struct Steal
    {
        public override readonly string ToString() => "Steal";
    }

    public struct PostShoot
    {
        public float goalProbability;
        public ShootResult shootResult;
        public Vector2 targetPosition;
        public float targetPositionHeight;
        /// <summary>The flight curve's control point on the ground.</summary>
        public Vector2 projectedControlPosition;
        public float flyDuration;

        /// <summary>
        /// Unlike Shoot's method, this one puts the stored height into world y: (3, 55) at height 2
        /// gives (3, 2, 55).
        /// </summary>
        public readonly Vector3 GetTargetPosition() => new(targetPosition.x, targetPositionHeight, targetPosition.y);

        public readonly Vector3 GetControlPosition() => new(projectedControlPosition.x, 0f, projectedControlPosition.y);

        public override readonly string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "Post Shoot. New goal probability: {0}, shoot result: {1}, target position: {2}, control position: {3}, fly duration: {4}",
                goalProbability, shootResult, DisplayExtensition.ToFormatString(GetTargetPosition()), GetControlPosition(), flyDuration);
    }

    /// <summary>
    /// Carries the shot's start, control and end points beside the save itself, so a reader needs
    /// no separate PostShoot record, which could not share this storage.
    /// </summary>
    public struct Save
    {
        public Vector2 savePosition;
        public float savePositionHeight;
        public SaveIKGoal ikGoal;
        public ShootResult shootResult;
        public int shooterAthleteId;
        public Vector3 shootStartPosition;
        public Vector3 shootControlPoint;
        public Vector3 shootEndPosition;
        public float goalProbability;

        public readonly Vector3 GetSavePosition() => new(savePosition.x, savePositionHeight, savePosition.y);

        public override readonly string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "Save, save position: {0}, shoot result: {1}, ik goal: {2}", GetSavePosition(), shootResult, ikGoal);
    }

    /// <summary>
    /// Only the record named by the tag is read. None, Move and any undefined tag value fall
    /// through to "None".
    /// </summary>
    public override readonly string ToString() => playerActionType switch
    {
        ActionType.Dribble => dribbleAction.ToString(),
        ActionType.Pass => passAction.ToString(),
        ActionType.Shoot => shootAction.ToString(),
        ActionType.Intercept => interceptAction.ToString(),
        ActionType.Steal => stealAction.ToString(),
        ActionType.Save => saveAction.ToString(),
        ActionType.Catch => catchAction.ToString(),
        ActionType.PostShoot => postShootAction.ToString(),
        _ => "None",
    };
}
