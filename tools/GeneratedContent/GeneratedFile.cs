namespace GeneratedContent;

/// <summary>One file a generator makes: its path below the content folder ("/" separated) and its text (written as
/// UTF-8 without a byte order mark, compared as text) or its bytes (written and compared byte for byte).</summary>
public readonly record struct GeneratedFile(string Path, string? Text, byte[]? Bytes)
{
    public static GeneratedFile OfText(string path, string text) => new(path, text, null);

    public static GeneratedFile OfBytes(string path, byte[] bytes) => new(path, null, bytes);
}
