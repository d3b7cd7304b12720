using System.Text;

/// <summary>A text or data asset: tables, language tables, scripts, manifests.</summary>
public sealed class TextAsset : Asset
{
    private string? _text;

    public TextAsset(string name, byte[] bytes) : base(name) { this.bytes = bytes; }

    public TextAsset(string name, string text) : base(name)
    {
        _text = text;
        bytes = Encoding.UTF8.GetBytes(text);
    }

    public byte[] bytes { get; }

    /// <summary>The bytes read as UTF-8 (a leading byte-order mark is dropped).</summary>
    public string text => _text ??= DecodeUtf8(bytes);

    internal static string DecodeUtf8(byte[] data)
    {
        ReadOnlySpan<byte> span = data;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }
}
