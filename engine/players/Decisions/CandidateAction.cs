using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A weighted with-ball action: one dribble, pass or shot the carrier may choose.</summary>
public class CandidateAction : CandidateBase, IStockRecord
{
    private DPSAction? action;

    /// <summary>The action; reading it hands it out, so that <see cref="CandidateRecords"/> never refills it.</summary>
    public DPSAction? key
    {
        get
        {
            HandedOut = true;
            return action;
        }
        set
        {
            action = value;
            HandedOut = false;
        }
    }

    /// <summary>Whether <see cref="key"/> has been read since it was set: someone may hold the action.</summary>
    public bool HandedOut { get; private set; }

    /// <summary>The action for the one who filled it, without handing it out.</summary>
    public DPSAction? Unread => action;

    /// <summary>Every field as a new record's: no action, not handed out, no weight.</summary>
    public void Renew()
    {
        key = null;
        weight = 0f;
    }
}
