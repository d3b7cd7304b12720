/// <summary>A message on the command bus: a name, and what the sender attached.</summary>
public class Message : IMessage
{
    protected string m_name;
    protected string? m_type;
    protected object? m_body;

    public Message(string name) : this(name, null, null) { }

    public Message(string name, object? body) : this(name, body, null) { }

    public Message(string name, object? body, string? type)
    {
        m_name = name;
        m_body = body;
        m_type = type;
    }

    /// <summary>
    /// Reads the virtual properties, not the fields, so a subclass's overrides show up here; a null
    /// body or type prints as "null".
    /// </summary>
    public override string ToString() =>
        "Notification Name: " + Name + "\nBody:" + (Body?.ToString() ?? "null") + "\nType:" + (Type ?? "null");

    public virtual string Name => m_name;

    /// <summary>
    /// The bus hands one instance to the matching commands in turn, so a body replaced by one
    /// handler is what the later ones read.
    /// </summary>
    public virtual object? Body
    {
        get => m_body;
        set => m_body = value;
    }

    public virtual string? Type
    {
        get => m_type;
        set => m_type = value;
    }
}
