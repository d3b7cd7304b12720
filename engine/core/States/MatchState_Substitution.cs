/*
 * Hands over to open play from within its own entry.
 */
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A substitution; play goes on at once.</summary>
public sealed class MatchState_Substitution : MatchState_Base
{
    public override void OnEnter()
    {
        LogEnter();
        // This nested change completes before the outer one calls OnChangeAfter.
        match.changeState(MatchStateType.NormalPlayOn);
    }

    public override void OnLeave() => LogLeave();
    public override void OnExecute() { }
}
