using Platform;

namespace Vantor.Engine;

// The room his decisions' buffers need, made with the player: the footballers are built anew for every match, and
// their first decisions would otherwise grow these lists in the match's ticks. Each size is the most that one
// player's list held in the sample and generated matches; a decision needing more grows it as before.
public partial class Player
{
    private void presizeDecisionBuffers()
    {
        // with the ball: the offers, candidates and the choice over them
        dribbleOffers.EnsureCapacity(16);
        dribbleOfferPool.EnsureCapacity(16);
        joinedCandidates.EnsureCapacity(8);
        adjustClips.EnsureCapacity(4);
        candidateDribbleActions.EnsureCapacity(4);
        candidatePassActions.EnsureCapacity(4);
        candidateShootActions.EnsureCapacity(4);
        withBallCandidates.EnsureCapacity(8);
        skillDribbleClips.EnsureCapacity(4);
        candidateBreakThroughAnimations.EnsureCapacity(8);
        Func<DPSAction, bool> held = holdsAction; // one delegate for both kinds
        (dribbleRecordsMade ??= RecordStock.Records("Dribble", held)).Presize(4);
        (passRecordsMade ??= RecordStock.Records("Pass", held)).Presize(4);
        chosenActions.EnsureCapacity(4);
        realPassInfoRecord ??= RecordStock.Take<RealPassInfo>();
        selectedInterceptRecord ??= RecordStock.Take<CandidateInterceptKey>();
        passTasks.EnsureCapacity(4);
        // intercepting
        interceptCandidates.Presize(8);
        keeperClaimCandidates.Presize(8);
        readerCandidates.Presize(8);
        // clips
        candidateClips.EnsureCapacity(16);
        acceptedClips.EnsureCapacity(8);
        moreClipRecords.EnsureCapacity(4);
        animationQueue.EnsureCapacity(4);
        adjustFilter = adjustClipFits;
        // marking and skills
        markedBy.EnsureCapacity(4);
        coveredBy.EnsureCapacity(4);
        toBeCastedSkills.EnsureCapacity(4);
        outputSkills.EnsureCapacity(4);
        outputStartBuffs.EnsureCapacity(4);
        outputEndBuffs.EnsureCapacity(4);
    }
}
