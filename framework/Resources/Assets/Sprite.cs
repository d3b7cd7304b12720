/// <summary>A UI picture: a rectangle of a texture with a pivot.</summary>
public sealed class Sprite : Asset
{
    public Sprite(string name, Texture texture, float x, float y, float width, float height, float pivotX = 0.5f, float pivotY = 0.5f)
        : base(name)
    {
        this.texture = texture;
        rectX = x; rectY = y; rectWidth = width; rectHeight = height;
        this.pivotX = pivotX; this.pivotY = pivotY;
    }

    public Texture texture { get; }
    public float rectX { get; }
    public float rectY { get; }
    public float rectWidth { get; }
    public float rectHeight { get; }
    public float pivotX { get; }
    public float pivotY { get; }

    /// <summary>A sprite showing the whole texture.</summary>
    public static Sprite Whole(Texture texture, float pivotX = 0.5f, float pivotY = 0.5f) =>
        new(texture.name, texture, 0, 0, texture.width, texture.height, pivotX, pivotY);
}
