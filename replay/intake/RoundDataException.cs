namespace Pelko;

/// <summary>A round text that cannot be read; names the array element and the key at fault.</summary>
public class RoundDataException : FormatException
{
    /// <summary>Position of the faulty round in the text's array, or -1 when the text as a whole is at fault.</summary>
    public int Element { get; }

    public RoundDataException(string message, int element = -1, Exception? inner = null)
        : base(message, inner) => Element = element;
}
