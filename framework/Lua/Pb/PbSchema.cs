/*
 * Holds the types read from serialized descriptor sets and answers lookups by full name, by field
 * name and by number. Load parses a set and passes its contents to AddEnum and AddMessage, which
 * recurse into nested types and index each one. References between types are kept as names and not
 * resolved at load, so sets can be loaded in any order. The two dictionaries and the order list
 * must change together: a name is listed once as long as either dictionary holds it.
 */
using Google.Protobuf.Reflection;

/// <summary>The message and enum types the scripts loaded from binary descriptor sets, by full name (".pkg.Msg").</summary>
internal sealed class PbSchema
{
    /// <summary>
    /// The list keeps the descriptor's order, which encoding follows; the two dictionaries index
    /// the same Field objects.
    /// </summary>
    internal sealed class Message
    {
        public required string FullName;
        public required string Name;
        /// <summary>
        /// Comes from the file's syntax and decides whether zeros are omitted in encoding and
        /// filled in after decoding.
        /// </summary>
        public bool Proto3;
        public bool IsMapEntry;
        public readonly List<Field> Fields = new();
        public readonly Dictionary<string, Field> ByName = new();
        public readonly Dictionary<int, Field> ByNumber = new();
    }

    internal sealed class Field
    {
        public required string Name;
        public int Number;
        public FieldDescriptorProto.Types.Type Type;
        public FieldDescriptorProto.Types.Label Label;
        /// <summary>
        /// Full name of the message or enum the field refers to; scalar fields have none.
        /// </summary>
        public string TypeName = "";
        public bool Packed;
        /// <summary>
        /// Null for a field outside any oneof, and also for a proto3 optional one.
        /// </summary>
        public string? Oneof;
        /// <summary>
        /// Null when no default was declared, which differs from a declared empty string.
        /// </summary>
        public string? Default;
        public bool Proto3Optional;
        public bool Repeated => Label == FieldDescriptorProto.Types.Label.Repeated;
    }

    internal sealed class Enum
    {
        public required string FullName;
        public required string Name;
        /// <summary>
        /// Declaration order matters: the first value is the enum's default.
        /// </summary>
        public readonly List<(string name, int number)> Values = new();
        public readonly Dictionary<string, int> ByName = new();
        public readonly Dictionary<int, string> ByNumber = new();
    }

    readonly Dictionary<string, Message> _messages = new();
    readonly Dictionary<string, Enum> _enums = new();
    /// <summary>
    /// Names in the order first loaded, each once, even if a message and an enum share one.
    /// </summary>
    readonly List<string> _order = new();

    public IReadOnlyList<string> Order => _order;

    /// <summary>
    /// Turns pkg.Msg into .pkg.Msg, so scripts may leave out the leading dot.
    /// </summary>
    public static string Normalize(string name) => name.StartsWith('.') ? name : "." + name;

    public Message? FindMessage(string name) => _messages.GetValueOrDefault(Normalize(name));

    public Enum? FindEnum(string name) => _enums.GetValueOrDefault(Normalize(name));

    public void Clear()
    {
        _messages.Clear();
        _enums.Clear();
        _order.Clear();
    }

    public void Remove(string name)
    {
        string n = Normalize(name);
        // The single | makes both removals run; || would skip the enums once a message was found.
        // Types nested in the removed one stay.
        if (_messages.Remove(n) | _enums.Remove(n)) _order.Remove(n);
    }

    /// <summary>Adds every type of a serialized FileDescriptorSet; a type loaded again is replaced.</summary>
    public void Load(byte[] data)
    {
        // Parsing finishes before anything is added, so bytes that fail to parse leave the schema
        // as it was.
        FileDescriptorSet set = FileDescriptorSet.Parser.ParseFrom(data);
        foreach (FileDescriptorProto file in set.File)
        {
            // Any other syntax, including the empty one that proto2 files carry, gets the proto2
            // rules.
            bool proto3 = file.Syntax == "proto3";
            // Without a package the prefix is empty and a type is named .Msg.
            string prefix = file.Package.Length > 0 ? "." + file.Package : "";
            foreach (var e in file.EnumType) AddEnum(prefix, e);
            foreach (var m in file.MessageType) AddMessage(prefix, m, proto3);
        }
    }

    void AddEnum(string prefix, EnumDescriptorProto e)
    {
        var en = new Enum { FullName = prefix + "." + e.Name, Name = e.Name };
        foreach (var v in e.Value)
        {
            en.Values.Add((v.Name, v.Number));
            en.ByName[v.Name] = v.Number;
            // Names may share a number, and the first declared wins: with A = 1 and B = 1,
            // decoding gives A while both names encode to 1.
            en.ByNumber.TryAdd(v.Number, v.Name);
        }
        // Must come before the store below, or the name would always seem known. A reloaded type
        // keeps its old place.
        if (!_enums.ContainsKey(en.FullName) && !_messages.ContainsKey(en.FullName)) _order.Add(en.FullName);
        _enums[en.FullName] = en;
    }

    void AddMessage(string prefix, DescriptorProto d, bool proto3)
    {
        var msg = new Message
        {
            FullName = prefix + "." + d.Name,
            Name = d.Name,
            Proto3 = proto3,
            IsMapEntry = d.Options?.MapEntry ?? false,
        };
        foreach (var f in d.Field)
        {
            var field = new Field
            {
                Name = f.Name,
                Number = f.Number,
                Type = f.Type,
                Label = f.Label,
                TypeName = f.TypeName,
                Default = f.HasDefaultValue ? f.DefaultValue : null,
                Proto3Optional = f.Proto3Optional,
            };
            // A proto3 optional field sits in a oneof made just for it, which is not reported as
            // one. The range check guards the index into the declarations.
            if (f.HasOneofIndex && !f.Proto3Optional && f.OneofIndex >= 0 && f.OneofIndex < d.OneofDecl.Count) field.Oneof = d.OneofDecl[f.OneofIndex].Name;
            bool scalar = f.Type is not (FieldDescriptorProto.Types.Type.String or FieldDescriptorProto.Types.Type.Bytes
                or FieldDescriptorProto.Types.Type.Message or FieldDescriptorProto.Types.Type.Group);
            // An explicit option wins; otherwise proto3 packs and proto2 does not. A proto3
            // repeated int32 is thus packed unless it says packed = false.
            field.Packed = field.Repeated && scalar && (f.Options?.HasPacked == true ? f.Options.Packed : proto3);
            msg.Fields.Add(field);
            msg.ByName[field.Name] = field;
            msg.ByNumber[field.Number] = field;
        }
        if (!_messages.ContainsKey(msg.FullName) && !_enums.ContainsKey(msg.FullName)) _order.Add(msg.FullName);
        _messages[msg.FullName] = msg;
        // The message's full name is the prefix for what it contains, so Inner within .pkg.Outer
        // becomes .pkg.Outer.Inner. Map entry types arrive this way too.
        foreach (var e in d.EnumType) AddEnum(msg.FullName, e);
        foreach (var n in d.NestedType) AddMessage(msg.FullName, n, proto3);
    }

    /// <summary>The scripts' name of a field's type: "int32", "string", ... or the full name of a message or enum.</summary>
    public static string TypeText(Field f) => f.Type switch
    {
        FieldDescriptorProto.Types.Type.Message or FieldDescriptorProto.Types.Type.Enum or FieldDescriptorProto.Types.Type.Group => f.TypeName,
        _ => f.Type.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// Reports packed in place of repeated for packed lists; anything neither repeated nor required
    /// is optional.
    /// </summary>
    public static string LabelText(Field f) => f.Label switch
    {
        FieldDescriptorProto.Types.Label.Repeated => f.Packed ? "packed" : "repeated",
        FieldDescriptorProto.Types.Label.Required => "required",
        _ => "optional",
    };
}
