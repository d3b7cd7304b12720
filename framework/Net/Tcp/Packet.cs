/// <summary>One message to the game server: an opcode and the payload the scripts encoded.</summary>
public class Packet
{
    private readonly int m_header;
    private readonly byte[] m_object;

    public Packet(int header, byte[]? bytes)
    {
        m_header = header;
        m_object = bytes ?? Array.Empty<byte>();
    }

    /// <summary>The opcode.</summary>
    public int PacketHeader => m_header;

    /// <summary>The payload, before compression.</summary>
    public byte[] PacketBytes => m_object;
}
