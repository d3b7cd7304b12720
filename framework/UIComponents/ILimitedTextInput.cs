/// <summary>An input field's text as <see cref="CheckLimit"/> sees it: read, written back, and changed by typing.</summary>
public interface ILimitedTextInput
{
    string text { get; set; }

    event Action<string> ValueChanged;
}
