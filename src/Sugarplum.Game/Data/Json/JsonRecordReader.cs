using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Sugarplum.Game.Data.Limits;

namespace Sugarplum.Game.Data.Json;

/// <summary>
/// Reads one JSON text onto a freshly made record, keeping the record's defaults for every member the text leaves
/// out. Members are the record's public fields, matched by exact name; members the record lacks are ignored.
/// A list in the text is laid element by element over the default list (surplus default entries stay, extra
/// ones are appended) and a map sets only the keys it names. Null is accepted only where the field is declared
/// nullable, such as the entries of a level's tiles. Fields marked [JsonIgnore] are filled by the game after
/// loading and never taken from the text.
/// One reader serves one load and is then dropped.
/// </summary>
internal sealed class JsonRecordReader(string resourcePath)
{
    private const string TypeTag = "$type";

    // Names the serializer reserves for references and versioning; our files never use them.
    private static readonly string[] ReservedNames = ["$ref", "$id", "$version", "$content"];

    private static readonly JsonDocumentOptions StrictDocument = new() { AllowDuplicateProperties = false };

    private readonly NullabilityInfoContext _nullability = new();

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
        CheckTree(root, "");
        return (T)ReadRecord(root, typeof(T), new T(), "");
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
    private void CheckTree(JsonElement json, string path)
    {
        if (json.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in json.EnumerateObject())
            {
                var memberPath = Join(path, member.Name);
                if (Array.IndexOf(ReservedNames, member.Name) >= 0)
                    throw Fail(memberPath, $"the reserved name \"{member.Name}\" is not supported");
                CheckTree(member.Value, memberPath);
            }
        }
        else if (json.ValueKind == JsonValueKind.Array)
        {
            var index = 0;
            foreach (var element in json.EnumerateArray())
                CheckTree(element, Index(path, index++));
        }
        else if (json.ValueKind == JsonValueKind.String)
        {
            try
            {
                json.GetString();
            }
            catch (InvalidOperationException)
            {
                throw Fail(path, "the string holds half of a surrogate pair, which is not text");
            }
        }
    }

    private void ApplyMembers(JsonElement json, object record, string path)
    {
        var recordType = record.GetType();
        foreach (var member in json.EnumerateObject())
        {
            var field = recordType.GetField(member.Name, BindingFlags.Public | BindingFlags.Instance);
            if (field is null || field.IsInitOnly || field.IsDefined(typeof(JsonIgnoreAttribute)))
                continue;
            var value = ReadValue(
                member.Value, field.FieldType, _nullability.Create(field), field.GetValue(record), Join(path, member.Name));
            field.SetValue(record, value);
        }
    }

    // current is the value already in place: lists, maps and records are read onto it.
    private object? ReadValue(JsonElement json, Type type, NullabilityInfo nullability, object? current, string path)
    {
        // Where null is not allowed it falls through and is reported as the wrong kind of value.
        if (json.ValueKind == JsonValueKind.Null && nullability.ReadState == NullabilityState.Nullable)
            return null;
        if (type == typeof(int))
            return ReadInt(json, path);
        if (type == typeof(float))
            return ReadFloat(json, path);
        if (type == typeof(bool))
            return ReadBool(json, path);
        if (type == typeof(string))
            return json.ValueKind == JsonValueKind.String ? json.GetString() : throw WrongKind(json, "a string", path);
        if (type.IsEnum)
            return ReadEnum(json, type, path);
        if (IsGeneric(type, typeof(List<>)))
            return ReadList(json, type, (IList?)current, nullability.GenericTypeArguments[0], path);
        if (IsGeneric(type, typeof(Dictionary<,>)))
            return ReadMap(json, type, (IDictionary?)current, nullability.GenericTypeArguments[1], path);
        if (type.IsClass)
            return ReadRecord(json, type, current, path);
        throw new NotSupportedException($"{type} has no JSON form in our files");
    }

    private int ReadInt(JsonElement json, string path)
    {
        if (json.ValueKind != JsonValueKind.Number)
            throw WrongKind(json, "a whole number", path);
        return json.TryGetInt32(out var value)
            ? value
            : throw Fail(path, $"expected a whole number within the int range, found {json.GetRawText()}");
    }

    private float ReadFloat(JsonElement json, string path)
    {
        if (json.ValueKind != JsonValueKind.Number)
            throw WrongKind(json, "a number", path);
        return json.TryGetSingle(out var value) && float.IsFinite(value)
            ? value
            : throw Fail(path, $"{json.GetRawText()} is out of the float range");
    }

    private bool ReadBool(JsonElement json, string path) =>
        json.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw WrongKind(json, "true or false", path),
        };

    private object ReadEnum(JsonElement json, Type enumType, string path)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.String:
                return EnumByName(json.GetString()!, enumType, path);
            case JsonValueKind.Number:
                if (json.TryGetInt32(out var number) && Enum.IsDefined(enumType, number))
                    return Enum.ToObject(enumType, number);
                throw Fail(path, $"{json.GetRawText()} is not the value of any {enumType.Name} ({MemberList(enumType)})");
            default:
                throw WrongKind(json, $"a {enumType.Name} name or value", path);
        }
    }

    private object EnumByName(string name, Type enumType, string path)
    {
        // Exact names only: the framework's own parsing would also take other casings, numbers in text
        // and comma lists, which a defined name never is.
        return Enum.IsDefined(enumType, name)
            ? Enum.Parse(enumType, name)
            : throw Fail(path, $"\"{name}\" is not a member of {enumType.Name} ({MemberList(enumType)})");
    }

    private IList ReadList(JsonElement json, Type listType, IList? current, NullabilityInfo elementNullability, string path)
    {
        if (json.ValueKind != JsonValueKind.Array)
            throw WrongKind(json, "an array", path);
        var list = current ?? (IList)Activator.CreateInstance(listType)!;
        var elementType = listType.GetGenericArguments()[0];
        var index = 0;
        foreach (var element in json.EnumerateArray())
        {
            var existing = index < list.Count ? list[index] : null;
            var value = ReadValue(element, elementType, elementNullability, existing, Index(path, index));
            if (index < list.Count)
                list[index] = value;
            else
                list.Add(value);
            index++;
        }
        return list;
    }

    private IDictionary ReadMap(
        JsonElement json, Type mapType, IDictionary? current, NullabilityInfo valueNullability, string path)
    {
        var keyType = mapType.GetGenericArguments()[0];
        var valueType = mapType.GetGenericArguments()[1];
        if (!keyType.IsEnum)
            throw new NotSupportedException($"{mapType} has no JSON form in our files: map keys are enumerations");
        var map = current ?? (IDictionary)Activator.CreateInstance(mapType)!;
        if (json.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in json.EnumerateObject())
            {
                var memberPath = Join(path, member.Name);
                var key = EnumByName(member.Name, keyType, memberPath);
                map[key] = ReadValue(member.Value, valueType, valueNullability, map[key], memberPath);
            }
        }
        else if (json.ValueKind == JsonValueKind.Array)
        {
            var index = 0;
            foreach (var pair in json.EnumerateArray())
            {
                var pairPath = Index(path, index++);
                if (pair.ValueKind != JsonValueKind.Object)
                    throw WrongKind(pair, "an object with \"Key\" and \"Value\"", pairPath);
                var key = ReadEnum(RequiredMember(pair, "Key", pairPath), keyType, Join(pairPath, "Key"));
                var valueJson = RequiredMember(pair, "Value", pairPath);
                map[key] = ReadValue(valueJson, valueType, valueNullability, map[key], Join(pairPath, "Value"));
            }
        }
        else
        {
            throw WrongKind(json, "an object or an array of Key/Value pairs", path);
        }
        return map;
    }

    private JsonElement RequiredMember(JsonElement json, string name, string path) =>
        json.TryGetProperty(name, out var member) ? member : throw Fail(path, $"the member \"{name}\" is missing");

    private object ReadRecord(JsonElement json, Type declaredType, object? current, string path)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw WrongKind(json, "an object", path);
        var kind = ResolveKind(json, declaredType, path);
        var record = current is not null && current.GetType() == kind ? current : Activator.CreateInstance(kind)!;
        ApplyMembers(json, record, path);
        return record;
    }

    private Type ResolveKind(JsonElement json, Type declaredType, string path)
    {
        var tagged = json.TryGetProperty(TypeTag, out var tag);
        if (!KnownKinds.IsPolymorphic(declaredType))
        {
            return tagged
                ? throw Fail(Join(path, TypeTag), $"a {declaredType.Name} has only one kind and takes no type tag")
                : declaredType;
        }
        if (!tagged)
        {
            return declaredType.IsAbstract
                ? throw Fail(path, $"the \"{TypeTag}\" tag is missing; every {declaredType.Name} must name its kind")
                : declaredType;
        }
        if (tag.ValueKind != JsonValueKind.String)
            throw WrongKind(tag, "a string naming a kind", Join(path, TypeTag));
        var tagText = tag.GetString()!;
        return KnownKinds.TryResolve(tagText, declaredType, out var kind)
            ? kind
            : throw Fail(Join(path, TypeTag), $"\"{tagText}\" names no kind of {declaredType.Name}");
    }

    // The empty path is the file's top-level object.
    private ContentLoadException Fail(string path, string reason) =>
        new(resourcePath, path.Length == 0 ? null : path, reason);

    private ContentLoadException WrongKind(JsonElement json, string expected, string path) =>
        Fail(path, $"expected {expected}, found {DescribeKind(json.ValueKind)}");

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

    private static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private static string Join(string path, string member) => path.Length == 0 ? member : path + "." + member;

    private static string Index(string path, int index) =>
        path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..(end + 1)];
    }
}
