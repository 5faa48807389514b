using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using System.Text.Json.Serialization;

namespace Sugarplum.Game.Data.Json;

/// <summary>
/// What the reader needs to know of one field type, worked out once per type and shared by every load: which JSON
/// form it takes, a record's readable fields with their nullability, a list's or map's element types, and an
/// enumeration's members with their values boxed once, so that reading a file looks nothing up by reflection.
/// </summary>
internal sealed class JsonShape
{
    private static readonly ConcurrentDictionary<Type, JsonShape> Shapes = new();

    private JsonShape(Type type)
    {
        Type = type;
        if (type == typeof(int))
            Form = JsonForm.Int;
        else if (type == typeof(float))
            Form = JsonForm.Float;
        else if (type == typeof(bool))
            Form = JsonForm.Bool;
        else if (type == typeof(string))
            Form = JsonForm.String;
        else if (type.IsEnum)
            (Form, Members) = (JsonForm.Enum, EnumMembers(type));
        else if (IsGeneric(type, typeof(List<>)))
            (Form, Arguments) = (JsonForm.List, type.GetGenericArguments());
        else if (IsGeneric(type, typeof(Dictionary<,>)))
            (Form, Arguments) = (JsonForm.Map, type.GetGenericArguments());
        else if (type.IsClass)
            (Form, Fields) = (JsonForm.Record, ReadableFields(type));
        else
            Form = JsonForm.None;
    }

    public Type Type { get; }

    public JsonForm Form { get; }

    /// <summary>A list's element type, or a map's key and value types.</summary>
    public Type[] Arguments { get; } = [];

    /// <summary>A record's public fields that a file may set.</summary>
    public RecordField[] Fields { get; } = [];

    /// <summary>An enumeration's members in declared order.</summary>
    public EnumMember[] Members { get; } = [];

    public static JsonShape Of(Type type) => Shapes.GetOrAdd(type, static type => new JsonShape(type));

    /// <summary>The enumeration's member with this number, if one has it.</summary>
    public EnumMember? MemberNumbered(int number)
    {
        foreach (var member in Members)
        {
            if (member.Number == number)
                return member;
        }
        return null;
    }

    private static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private static EnumMember[] EnumMembers(Type type)
    {
        var names = Enum.GetNames(type);
        var members = new EnumMember[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var value = Enum.Parse(type, names[i]);
            members[i] = new EnumMember(Encoding.UTF8.GetBytes(names[i]), value, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
        }
        return members;
    }

    private static RecordField[] ReadableFields(Type type)
    {
        // Nullability is read once per field here; the context is not shared, since shapes may be made on any thread.
        var nullability = new NullabilityInfoContext();
        var fields = new List<RecordField>();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly || field.IsDefined(typeof(JsonIgnoreAttribute)))
                continue;
            fields.Add(new RecordField(Encoding.UTF8.GetBytes(field.Name), field, nullability.Create(field)));
        }
        return [.. fields];
    }

    /// <summary>A field a file may set: its name in UTF-8, the field, and whether null may stand in it or its elements.</summary>
    public sealed record RecordField(byte[] Name, FieldInfo Field, NullabilityInfo Nullability)
    {
        /// <summary>Lists, maps and records are read onto the value already in place, which only they need.</summary>
        public bool ReadsOntoCurrent { get; } = !Field.FieldType.IsValueType && Field.FieldType != typeof(string);
    }

    /// <summary>An enumeration member: its name in UTF-8, its value boxed once, and its number.</summary>
    public sealed record EnumMember(byte[] Name, object Value, int Number);
}
