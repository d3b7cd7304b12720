namespace Pelko;

/// <summary>One kit of the 3D view as four texture names: shirt, shorts, socks and the keeper's gloves (none for an outfield kit).</summary>
public readonly struct Clothes
{
    public readonly string uniform_up;
    public readonly string uniform_down;
    public readonly string socks;
    public readonly string? glove;

    public Clothes(string uniformUp, string uniformDown, string socks, string? glove)
    {
        uniform_up = uniformUp;
        uniform_down = uniformDown;
        this.socks = socks;
        this.glove = glove;
    }
}
