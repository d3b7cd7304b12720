namespace Pelko;

/// <summary>One stage of a round's choreography: the stance to move to and the carrier's goal on the way.</summary>
public class StanceMessage
{
    public Stance? stance;
    public TransitionMessage tm = new();

    public StanceMessage() { }

    public StanceMessage(Stance? stance, TransitionMessage tm)
    {
        this.stance = stance;
        this.tm = tm;
    }
}
