using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform;

/// <summary>Builds a new object tree from an object template's description ("prefab").</summary>
/// <remarks>
/// Components are created only from the types in <see cref="ComponentRegistry"/>. Field values are written as
/// JSON: numbers, true/false and texts for plain fields; an enum by its name (or number); a struct (vectors,
/// colours, rectangles) as an object of its fields, fields left out keeping their value ({"x": 1, "y": 2});
/// a list or array as a JSON array; a [Serializable] record as an object of its fields; an animation curve as
/// {"keys": [{"time", "value", "inTangent", "outTangent"}...], "preWrapMode", "postWrapMode"}; an object or component
/// inside the template as the path of child names from the template's root ("" is the root itself,
/// "Body/Label" a grandchild), a component being the first of the field's type on that object; an asset or
/// sprite as its resource name, looked up by the caller's asset lookup. null clears a reference.
/// The tree is built switched off and switched on as the template says only when every value is in place,
/// so awake sees the finished copy; an inactive template's copy wakes when it is activated.
/// </remarks>
public static class TemplateBuilder
{
    /// <summary>The copy of the template's tree, named after its root with "(Clone)", below the parent (local placement) when one is given.</summary>
    /// <param name="assets">Looks up an asset by name and type; null when there is none.</param>
    /// <exception cref="InvalidDataException">
    /// The description names a type that is not registered, a field the type does not store, or a value that does
    /// not fit; the message names the template, the object and the type. Nothing of the copy is left behind.
    /// </exception>
    public static GameObject Instantiate(TemplateNode root, string templateName, Transform? parent = null, Func<string, Type, object?>? assets = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (parent is not null && parent.IsDestroyed) throw new ArgumentException("the parent to copy below has been destroyed", nameof(parent));
        var build = new Build(templateName, assets);
        string rootPath = root.Name.Length > 0 ? root.Name : templateName;
        build.CheckTypes(root, rootPath);
        GameObject go = build.Create(root, rootPath);
        try
        {
            build.ApplyValues(go.transform);
            foreach (var (node, obj) in build.Objects)
                if (obj != go) obj.SetActive(node.Active);
            go.name = rootPath + "(Clone)";
            go.transform.SetParent(parent, false);
        }
        catch
        {
            EngineObject.DestroyImmediate(go);
            throw;
        }
        go.SetActive(root.Active);
        return go;
    }

    private sealed class Build
    {
        private readonly string _template;
        private readonly Func<string, Type, object?>? _assets;
        private readonly Dictionary<TemplateComponent, Type> _types = new(ReferenceEqualityComparer.Instance);
        private readonly List<(Component Target, TemplateComponent Desc, string Where)> _values = new();
        public readonly List<(TemplateNode Node, GameObject Obj)> Objects = new();
        private Transform _root = null!;

        public Build(string template, Func<string, Type, object?>? assets)
        {
            _template = template;
            _assets = assets;
        }

        private InvalidDataException Bad(string where, string what) => new($"template '{_template}': {where}: {what}");

        public void CheckTypes(TemplateNode node, string path)
        {
            foreach (var c in node.Components)
            {
                Type? t;
                try { t = ComponentRegistry.Find(c.Type); }
                catch (InvalidDataException e) { throw Bad(path, e.Message); }
                _types[c] = t ?? throw Bad(path, $"unknown component type \"{c.Type}\"; only registered component types can be created");
            }
            foreach (var child in node.Children) CheckTypes(child, path + "/" + child.Name);
        }

        public GameObject Create(TemplateNode node, string path)
        {
            bool rect = false;
            foreach (var c in node.Components) rect |= _types[c] == typeof(RectTransform);
            var go = rect ? new GameObject(node.Name, typeof(RectTransform)) : new GameObject(node.Name);
            go.SetActive(false);
            Objects.Add((node, go));
            try
            {
                foreach (var c in node.Components)
                {
                    var type = _types[c];
                    var comp = typeof(Transform).IsAssignableFrom(type) ? go.transform : go.AddComponent(type);
                    _values.Add((comp, c, $"{path}: {c.Type}"));
                }
                foreach (var child in node.Children)
                    Create(child, path + "/" + child.Name).transform.SetParent(go.transform, false);
            }
            catch (Exception e)
            {
                EngineObject.DestroyImmediate(go);
                if (e is InvalidDataException) throw;
                throw Bad(path, $"cannot create its components: {e.Message}");
            }
            return go;
        }

        public void ApplyValues(Transform root)
        {
            _root = root;
            foreach (var (target, desc, where) in _values)
                foreach (var kv in desc.Properties)
                {
                    var m = SerializedMember.Find(target.GetType(), kv.Key)
                        ?? throw Bad(where, $"{target.GetType().Name} has no stored field \"{kv.Key}\"");
                    Set(m, target, Read(kv.Value, m.Type, m.Kind, m.Get(target), $"{where}.{kv.Key}"), $"{where}.{kv.Key}");
                }
        }

        private void Set(SerializedMember m, object target, object? value, string where)
        {
            try { m.Set(target, value); }
            catch (System.Reflection.TargetInvocationException e) { throw Bad(where, e.InnerException?.Message ?? e.Message); }
        }

        private object? Read(JsonNode? json, Type type, ValueKind kind, object? current, string where)
        {
            if (json is null)
            {
                if (type.IsValueType) throw Bad(where, "null is no value for " + type.Name);
                return null;
            }
            switch (kind)
            {
                case ValueKind.Plain: return ReadPlain(json, type, where);
                case ValueKind.Struct:
                {
                    if (json is not JsonObject o) throw Bad(where, $"a {type.Name} is written as an object of its fields");
                    object boxed = current ?? Activator.CreateInstance(type)!;
                    ReadMembers(o, boxed, where);
                    return boxed;
                }
                case ValueKind.Record:
                {
                    if (json is not JsonObject o) throw Bad(where, $"a {type.Name} is written as an object of its fields");
                    object rec = ObjectCopier.NewRecord(type);
                    ReadMembers(o, rec, where);
                    return rec;
                }
                case ValueKind.Curve:
                {
                    if (json is not JsonObject o) throw Bad(where, "a curve is written as an object of \"keys\" (time, value, inTangent, outTangent) and its wrap modes");
                    var curve = new AnimationCurve();
                    foreach (var kv in o)
                    {
                        string at = $"{where}.{kv.Key}";
                        switch (kv.Key)
                        {
                            case "keys":
                                curve.keys = (Keyframe[])Read(kv.Value, typeof(Keyframe[]), ValueKind.Array, null, at)!;
                                break;
                            case "preWrapMode":
                                curve.preWrapMode = (WrapMode)ReadPlain(kv.Value ?? throw Bad(at, "null is no wrap mode"), typeof(WrapMode), at);
                                break;
                            case "postWrapMode":
                                curve.postWrapMode = (WrapMode)ReadPlain(kv.Value ?? throw Bad(at, "null is no wrap mode"), typeof(WrapMode), at);
                                break;
                            default:
                                throw Bad(where, $"a curve has no field \"{kv.Key}\"");
                        }
                    }
                    return curve;
                }
                case ValueKind.Array:
                case ValueKind.List:
                {
                    if (json is not JsonArray arr) throw Bad(where, "a list is written as an array");
                    var elem = kind == ValueKind.Array ? type.GetElementType()! : type.GetGenericArguments()[0];
                    var ek = SerializedMember.KindOf(elem);
                    IList list = kind == ValueKind.Array ? Array.CreateInstance(elem, arr.Count) : (IList)Activator.CreateInstance(type, arr.Count)!;
                    for (int i = 0; i < arr.Count; i++)
                    {
                        var v = Read(arr[i], elem, ek, null, $"{where}[{i}]");
                        if (kind == ValueKind.Array) list[i] = v;
                        else list.Add(v);
                    }
                    return list;
                }
                case ValueKind.ObjectRef: return ReadObjectRef(json, type, where);
                case ValueKind.AssetRef:
                {
                    string name = Text(json, where, "an asset is written as its name");
                    var asset = _assets?.Invoke(name, type);
                    if (asset is not null && type.IsInstanceOfType(asset)) return asset;
                    Debug.LogError($"template '{_template}': {where}: no {type.Name} \"{name}\"; the field stays empty");
                    return null;
                }
                default: throw Bad(where, $"{type.Name} values cannot be stored");
            }
        }

        private void ReadMembers(JsonObject o, object target, string where)
        {
            foreach (var kv in o)
            {
                var m = SerializedMember.Find(target.GetType(), kv.Key)
                    ?? throw Bad(where, $"{target.GetType().Name} has no stored field \"{kv.Key}\"");
                Set(m, target, Read(kv.Value, m.Type, m.Kind, m.Get(target), $"{where}.{kv.Key}"), $"{where}.{kv.Key}");
            }
        }

        private object? ReadObjectRef(JsonNode json, Type type, string where)
        {
            string path = Text(json, where, "an object is written as its path from the template's root");
            Transform? t = path.Length == 0 ? _root : _root.Find(path);
            if (t is null) throw Bad(where, $"no object at \"{path}\" in the template");
            if (type.IsAssignableFrom(typeof(GameObject))) return t.gameObject;
            return t.gameObject.GetComponent(type) ?? throw Bad(where, $"no {type.Name} on the object at \"{path}\"");
        }

        private string Text(JsonNode json, string where, string what) =>
            json.GetValueKind() == JsonValueKind.String ? json.GetValue<string>() : throw Bad(where, what);

        private object ReadPlain(JsonNode json, Type type, string where)
        {
            var kind = json.GetValueKind();
            if (type == typeof(string))
                return kind == JsonValueKind.String ? json.GetValue<string>() : throw Bad(where, "a text is written in quotes");
            if (type == typeof(bool))
                return kind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => throw Bad(where, "must be true or false") };
            if (type.IsEnum)
            {
                if (kind == JsonValueKind.String && Enum.TryParse(type, json.GetValue<string>(), false, out var e) && IsNamed(type, e!)) return e!;
                if (kind == JsonValueKind.Number && Number(json) is double n && n == Math.Floor(n)) return Enum.ToObject(type, (long)n);
                throw Bad(where, $"must be one of {string.Join(", ", Enum.GetNames(type))}");
            }
            if (type == typeof(char))
                return kind == JsonValueKind.String && json.GetValue<string>() is { Length: 1 } s ? s[0] : throw Bad(where, "must be a text of one character");
            if (kind != JsonValueKind.Number) throw Bad(where, $"must be a number ({type.Name})");
            double d = Number(json);
            try
            {
                return Type.GetTypeCode(type) switch
                {
                    TypeCode.Single => (float)d,
                    TypeCode.Double => d,
                    TypeCode.Decimal => (decimal)d,
                    _ when d != Math.Floor(d) => throw Bad(where, $"must be a whole number ({type.Name})"),
                    _ => Convert.ChangeType(d, type, CultureInfo.InvariantCulture),
                };
            }
            catch (OverflowException) { throw Bad(where, $"{d.ToString(CultureInfo.InvariantCulture)} is out of range for {type.Name}"); }
        }

        private static bool IsNamed(Type enumType, object value) =>
            Enum.IsDefined(enumType, value) || enumType.IsDefined(typeof(FlagsAttribute), false);

        private static double Number(JsonNode json)
        {
            var v = json.AsValue();
            if (v.TryGetValue(out JsonElement e)) return e.GetDouble();
            return double.Parse(v.ToJsonString(), CultureInfo.InvariantCulture);
        }
    }
}
