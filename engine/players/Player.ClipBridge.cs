namespace Vantor.Engine;

/// <summary>What the player's own code asks of his clip queue.</summary>
public partial class Player
{
    /// <summary>The speed of the clip he is playing; 0 while he plays none.</summary>
    internal float currentClipSpeed() => 0f;

    /// <summary>Whether clips wait in his queue.</summary>
    internal bool hasQueuedClips() => false;
}
