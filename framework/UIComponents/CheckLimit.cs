using Platform;

/// <summary>Keeps a name typed into an input field within 16 width units (a wide character counts 2).</summary>
public class CheckLimit : MonoBehaviour
{
    /// <summary>The most width units a name may take.</summary>
    public const int CHARACTER_LIMIT = 16;

    /// <summary>The input field whose text is limited; set in the template.</summary>
    public ILimitedTextInput? input;

    protected override void Start()
    {
        if (input != null) input.ValueChanged += _ => GetSplitName();
    }

    /// <summary>Cuts the field's text to the limit, writes it back and returns it.</summary>
    public string GetSplitName()
    {
        if (input == null) return "";
        string cut = SplitNameByGB(input.text ?? "");
        if (cut != input.text) input.text = cut;
        return cut;
    }

    /// <summary>The longest prefix within the limit: a UTF-16 unit below U+0080 counts 1, any other 2.</summary>
    public string SplitNameByGB(string temp)
    {
        int sum = 0;
        for (int i = 0; i < temp.Length; i++)
        {
            sum += temp[i] < 0x80 ? 1 : 2;
            // A character written as a surrogate pair is kept or cut whole: half of one is no character.
            if (sum > CHARACTER_LIMIT) return temp[..(i > 0 && char.IsHighSurrogate(temp[i - 1]) && char.IsLowSurrogate(temp[i]) ? i - 1 : i)];
        }
        return temp;
    }
}
