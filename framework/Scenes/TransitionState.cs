/// <summary>The phase of a scene transition: leaving the old scenes, holding between them, entering the new one.</summary>
public enum TransitionState
{
    In = 0,
    Out = 1,
    Hold = 2,
}
