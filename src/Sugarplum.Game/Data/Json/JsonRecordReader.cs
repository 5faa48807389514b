using System.Collections;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.Json;
using Sugarplum.Game.Data.Limits;

namespace Sugarplum.Game.Data.Json;

/// <summary>
/// Reads one JSON text onto a freshly made record, keeping the record's defaults for every member the text leaves
/// out. Members are the record's public fields, matched by exact name; members the record lacks are ignored.
/// A list in the text is laid element by element over the default list (surplus default entries stay, extra
/// ones are appended) and a map sets only the keys it names. Null is accepted only where the field is declared
/// nullable, such as the entries of a level's tiles. Fields marked [JsonIgnore] are filled by the game after
/// loading and never taken from the text.
/// One reader serves one load and is then dropped. A read keeps only what the record holds: where a fault lies is
/// spelled out only when one is reported, and names, tags and enumeration members are matched in the text's own
/// UTF-8 rather than copied out of it.
/// </summary>
internal sealed class JsonRecordReader(string resourcePath)
{
    private const string TypeTag = "$type";

    // Names the serializer reserves for references and versioning; our files never use them.
    private static readonly byte[][] ReservedNames = ["$ref"u8.ToArray(), "$id"u8.ToArray(), "$version"u8.ToArray(), "$content"u8.ToArray()];

    private static readonly JsonDocumentOptions StrictDocument = new() { AllowDuplicateProperties = false };

    private static readonly object True = true;
    private static readonly object False = false;

    private readonly JsonPath _path = new();

    public T Read<T>(string text)
        where T : class, new()
    {
        // Checked before parsing: a parsed document takes several times the text's size.
        if (text.Length > ContentLimits.MaxResourceLength)
        {
            throw new ContentLoadException(resourcePath, null,
                $"the text is {text.Length} characters long, more than the {ContentLimits.MaxResourceLength} a resource may be");
        }
        using var document = Parse(text);
        var root = document.RootElement;
        CheckTree(root);
        return (T)ReadRecord(root, typeof(T), new T());
    }

    private JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text, StrictDocument);
        }
        catch (JsonException error)
        {
            // A repeated member is found after the reader has moved on, so it comes without a place.
            var place = error.LineNumber is { } line
                ? $" (line {line + 1}, position {error.BytePositionInLine + 1})"
                : "";
            throw new ContentLoadException(
                resourcePath, null, $"the text is not valid JSON{place}: {FirstSentence(error.Message)}", error);
        }
        catch (InvalidOperationException error)
        {
            // Raised by the search for repeated members, for a name holding half of a surrogate pair.
            throw new ContentLoadException(
                resourcePath, null, "the text is not valid JSON: a member name holds half of a surrogate pair, which is not text", error);
        }
    }

    /// <summary>
    /// Walks the whole text once before anything is read from it: a reserved name fails here, and so does a string
    /// whose escapes leave half of a surrogate pair (such as "\udf84" alone), which is no text. Member names were
    /// all unescaped by the parse, which looks for repeated ones.
    /// </summary>
    private void CheckTree(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in json.EnumerateObject())
            {
                _path.Enter(member);
                foreach (var reserved in ReservedNames)
                {
                    if (member.NameEquals(reserved))
                        throw Fail($"the reserved name \"{member.Name}\" is not supported");
                }
                CheckTree(member.Value);
                _path.Leave();
            }
        }
        else if (json.ValueKind == JsonValueKind.Array)
        {
            var index = 0;
            foreach (var element in json.EnumerateArray())
            {
                _path.Enter(index++);
                CheckTree(element);
                _path.Leave();
            }
        }
        else if (json.ValueKind == JsonValueKind.String && JsonMarshal.GetRawUtf8Value(json).IndexOf((byte)'\\') >= 0)
        {
            // Only an escape can name half of a pair: text without one was checked as it was parsed.
            try
            {
                json.GetString();
            }
            catch (InvalidOperationException)
            {
                throw Fail("the string holds half of a surrogate pair, which is not text");
            }
        }
    }

    private void ApplyMembers(JsonElement json, object record, JsonShape shape)
    {
        foreach (var member in json.EnumerateObject())
        {
            if (FieldNamed(shape, member) is not { } field)
                continue;
            _path.Enter(member);
            var current = field.ReadsOntoCurrent ? field.Field.GetValue(record) : null;
            field.Field.SetValue(record, ReadValue(member.Value, field.Field.FieldType, field.Nullability, current));
            _path.Leave();
        }
    }

    private static JsonShape.RecordField? FieldNamed(JsonShape shape, JsonProperty member)
    {
        foreach (var field in shape.Fields)
        {
            if (member.NameEquals(field.Name))
                return field;
        }
        return null;
    }

    // current is the value already in place: lists, maps and records are read onto it.
    private object? ReadValue(JsonElement json, Type type, NullabilityInfo nullability, object? current)
    {
        // Where null is not allowed it falls through and is reported as the wrong kind of value.
        if (json.ValueKind == JsonValueKind.Null && nullability.ReadState == NullabilityState.Nullable)
            return null;
        var shape = JsonShape.Of(type);
        return shape.Form switch
        {
            JsonForm.Int => ReadInt(json),
            JsonForm.Float => ReadFloat(json),
            JsonForm.Bool => ReadBool(json) ? True : False,
            JsonForm.String => json.ValueKind == JsonValueKind.String ? json.GetString() : throw WrongKind(json, "a string"),
            JsonForm.Enum => ReadEnum(json, shape),
            JsonForm.List => ReadList(json, shape, (IList?)current, nullability.GenericTypeArguments[0]),
            JsonForm.Map => ReadMap(json, shape, (IDictionary?)current, nullability.GenericTypeArguments[1]),
            JsonForm.Record => ReadRecord(json, type, current),
            _ => throw new NotSupportedException($"{type} has no JSON form in our files"),
        };
    }

    private int ReadInt(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Number)
            throw WrongKind(json, "a whole number");
        return json.TryGetInt32(out var value)
            ? value
            : throw Fail($"expected a whole number within the int range, found {json.GetRawText()}");
    }

    private float ReadFloat(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Number)
            throw WrongKind(json, "a number");
        return json.TryGetSingle(out var value) && float.IsFinite(value)
            ? value
            : throw Fail($"{json.GetRawText()} is out of the float range");
    }

    private bool ReadBool(JsonElement json) =>
        json.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw WrongKind(json, "true or false"),
        };

    private object ReadEnum(JsonElement json, JsonShape enumShape)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.String:
                // Exact names only: the framework's own parsing would also take other casings, numbers in text
                // and comma lists, which a defined name never is.
                foreach (var member in enumShape.Members)
                {
                    if (json.ValueEquals(member.Name))
                        return member.Value;
                }
                throw NotAMember(json.GetString()!, enumShape);
            case JsonValueKind.Number:
                if (json.TryGetInt32(out var number) && enumShape.MemberNumbered(number) is { } numbered)
                    return numbered.Value;
                throw Fail($"{json.GetRawText()} is not the value of any {enumShape.Type.Name} ({MemberList(enumShape.Type)})");
            default:
                throw WrongKind(json, $"a {enumShape.Type.Name} name or value");
        }
    }

    /// <summary>The enumeration member a map's key names; the path already stands on that member.</summary>
    private object KeyNamed(JsonProperty key, JsonShape enumShape)
    {
        foreach (var member in enumShape.Members)
        {
            if (key.NameEquals(member.Name))
                return member.Value;
        }
        throw NotAMember(key.Name, enumShape);
    }

    private IList ReadList(JsonElement json, JsonShape listShape, IList? current, NullabilityInfo elementNullability)
    {
        if (json.ValueKind != JsonValueKind.Array)
            throw WrongKind(json, "an array");
        var list = current ?? (IList)Activator.CreateInstance(listShape.Type)!;
        var elementType = listShape.Arguments[0];
        var elementsReadOnto = !elementType.IsValueType && elementType != typeof(string);
        var index = 0;
        foreach (var element in json.EnumerateArray())
        {
            _path.Enter(index);
            var existing = elementsReadOnto && index < list.Count ? list[index] : null;
            var value = ReadValue(element, elementType, elementNullability, existing);
            if (index < list.Count)
                list[index] = value;
            else
                list.Add(value);
            _path.Leave();
            index++;
        }
        return list;
    }

    private IDictionary ReadMap(JsonElement json, JsonShape mapShape, IDictionary? current, NullabilityInfo valueNullability)
    {
        var (keyType, valueType) = (mapShape.Arguments[0], mapShape.Arguments[1]);
        if (!keyType.IsEnum)
            throw new NotSupportedException($"{mapShape.Type} has no JSON form in our files: map keys are enumerations");
        var keyShape = JsonShape.Of(keyType);
        var valuesReadOnto = !valueType.IsValueType && valueType != typeof(string);
        var map = current ?? (IDictionary)Activator.CreateInstance(mapShape.Type)!;
        if (json.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in json.EnumerateObject())
            {
                _path.Enter(member);
                var key = KeyNamed(member, keyShape);
                map[key] = ReadValue(member.Value, valueType, valueNullability, valuesReadOnto ? map[key] : null);
                _path.Leave();
            }
        }
        else if (json.ValueKind == JsonValueKind.Array)
        {
            var index = 0;
            foreach (var pair in json.EnumerateArray())
            {
                _path.Enter(index++);
                if (pair.ValueKind != JsonValueKind.Object)
                    throw WrongKind(pair, "an object with \"Key\" and \"Value\"");
                var keyJson = RequiredMember(pair, "Key");
                _path.Enter("Key");
                var key = ReadEnum(keyJson, keyShape);
                _path.Leave();
                var valueJson = RequiredMember(pair, "Value");
                _path.Enter("Value");
                map[key] = ReadValue(valueJson, valueType, valueNullability, valuesReadOnto ? map[key] : null);
                _path.Leave();
                _path.Leave();
            }
        }
        else
        {
            throw WrongKind(json, "an object or an array of Key/Value pairs");
        }
        return map;
    }

    private JsonElement RequiredMember(JsonElement json, string name) =>
        json.TryGetProperty(name, out var member) ? member : throw Fail($"the member \"{name}\" is missing");

    private object ReadRecord(JsonElement json, Type declaredType, object? current)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw WrongKind(json, "an object");
        var kind = ResolveKind(json, declaredType);
        var record = current is not null && current.GetType() == kind ? current : Activator.CreateInstance(kind)!;
        ApplyMembers(json, record, JsonShape.Of(kind));
        return record;
    }

    private Type ResolveKind(JsonElement json, Type declaredType)
    {
        var tagged = json.TryGetProperty(TypeTag, out var tag);
        if (!KnownKinds.IsPolymorphic(declaredType))
        {
            return tagged
                ? throw FailAtTag($"a {declaredType.Name} has only one kind and takes no type tag")
                : declaredType;
        }
        if (!tagged)
        {
            return declaredType.IsAbstract
                ? throw Fail($"the \"{TypeTag}\" tag is missing; every {declaredType.Name} must name its kind")
                : declaredType;
        }
        if (tag.ValueKind != JsonValueKind.String)
        {
            _path.Enter(TypeTag);
            throw WrongKind(tag, "a string naming a kind");
        }
        return KnownKinds.TryResolve(tag, declaredType, out var kind)
            ? kind
            : throw FailAtTag($"\"{tag.GetString()}\" names no kind of {declaredType.Name}");
    }

    private ContentLoadException FailAtTag(string reason)
    {
        _path.Enter(TypeTag);
        return Fail(reason);
    }

    private ContentLoadException NotAMember(string name, JsonShape enumShape) =>
        Fail($"\"{name}\" is not a member of {enumShape.Type.Name} ({MemberList(enumShape.Type)})");

    // At the file's top-level object the path is empty, and the fault concerns the whole file.
    private ContentLoadException Fail(string reason)
    {
        var path = _path.ToString();
        return new(resourcePath, path.Length == 0 ? null : path, reason);
    }

    private ContentLoadException WrongKind(JsonElement json, string expected) =>
        Fail($"expected {expected}, found {DescribeKind(json.ValueKind)}");

    private static string DescribeKind(JsonValueKind kind) =>
        kind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "an array",
            JsonValueKind.String => "a string",
            JsonValueKind.Number => "a number",
            JsonValueKind.True or JsonValueKind.False => "a boolean",
            _ => "null",
        };

    private static string MemberList(Type enumType) => "members: " + string.Join(", ", Enum.GetNames(enumType));

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..(end + 1)];
    }
}
