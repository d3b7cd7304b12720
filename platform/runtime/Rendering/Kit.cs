namespace Platform.Rendering;

/// <summary>The colours a footballer wears and is: shirt, trim, shorts, socks, boots, number, the keeper's gloves and long sleeves, skin and hair.</summary>
public sealed record Kit(Color Shirt, Color Trim, Color Shorts, Color Socks, Color Boots, Color Number, Color Skin, Color Hair, Color? Gloves = null, bool LongSleeves = false)
{
    /// <summary>The colour of a body part's slot in the footballer model.</summary>
    public Color Slot(string slot) => slot switch
    {
        "shirt" => Shirt,
        "trim" => Trim,
        "shorts" => Shorts,
        "socks" => Socks,
        "boots" => Boots,
        "hair" => Hair,
        "forearm" => LongSleeves ? Shirt : Skin,
        "hand" => Gloves ?? Skin,
        _ => Skin,
    };

    public Kit WithLooks(Color skin, Color hair) => this with { Skin = skin, Hair = hair };
}
