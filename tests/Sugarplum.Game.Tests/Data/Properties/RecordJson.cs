/*
 * Turns a record into JSON text by reflection, both as input for the readers under test and as the
 * form in which two records are compared. Write creates a Writer, whose Value method picks a
 * format by runtime type and calls itself through List, Map and Record for nested values. Each
 * step appends to one shared StringBuilder, so the order of calls is the order of the text. The
 * declared type travels along with each value, because it alone decides whether a "$type" tag is
 * written.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Sugarplum.Game.Data.Json;

namespace Sugarplum.Game.Tests.Data.Properties;

/// <summary>
/// Writes a record in the form our files take: every public field by name (but those the game fills after loading), enumerations by name (or, when asked,
/// by value), maps as objects (or Key/Value arrays), and a "$type" tag on every element of a polymorphic list.
/// The same record always gives the same text, so two records are equal exactly when their texts are.
/// </summary>
internal static class RecordJson
{
    /// <summary>
    /// With both flags left off this gives the form used for comparing. The root is passed with its
    /// own runtime type as the declared one.
    /// </summary>
    public static string Write(object record, bool enumsAsNumbers = false, bool mapsAsPairs = false)
    {
        var text = new StringBuilder();
        new Writer(text, enumsAsNumbers, mapsAsPairs).Value(record, record.GetType());
        return text.ToString();
    }

    private sealed class Writer(StringBuilder text, bool enumsAsNumbers, bool mapsAsPairs)
    {
        /// <summary>
        /// The runtime type of value picks the format; declared is the type of the field, list
        /// element or map value that holds it.
        /// </summary>
        public void Value(object? value, Type declared)
        {
            // A boxed enum does not match the int case, so it reaches its own. A type without a
            // case falls through to Record: a double has no public instance fields and would come
            // out as {}, making different values look equal. A new primitive field type therefore
            // needs a case here.
            switch (value)
            {
                case null:
                    text.Append("null");
                    break;
                case bool flag:
                    text.Append(flag ? "true" : "false");
                    break;
                case int number:
                    text.Append(number.ToString(CultureInfo.InvariantCulture));
                    break;
                case float number:
                    // The "R" format gives text that parses back to the same float, and the
                    // invariant culture keeps the decimal point a dot.
                    text.Append(number.ToString("R", CultureInfo.InvariantCulture));
                    break;
                case string words:
                    // The serializer adds the quotes and escapes what JSON does not allow inside
                    // them.
                    text.Append(System.Text.Json.JsonSerializer.Serialize(words));
                    break;
                case Enum member:
                    Enum(member);
                    break;
                case IDictionary map:
                    Map(map);
                    break;
                case IList list:
                    List(list);
                    break;
                default:
                    Record(value, KnownKinds.IsPolymorphic(declared));
                    break;
            }
        }

        private void Enum(Enum member)
        {
            // By name, a value with no declared member would come out as its digits in quotes.
            if (enumsAsNumbers)
                text.Append(Convert.ToInt32(member, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
            else
                text.Append('"').Append(member).Append('"');
        }

        private void List(IList list)
        {
            // Passes on the list's element type, not the item's own: a CandyTile in a
            // List<LevelTile> is judged as a LevelTile. This works for List<T> but not for arrays,
            // which have no generic argument.
            var element = list.GetType().GetGenericArguments()[0];
            text.Append('[');
            for (var i = 0; i < list.Count; i++)
            {
                if (i > 0)
                    text.Append(", ");
                Value(list[i], element);
            }
            text.Append(']');
        }

        private void Map(IDictionary map)
        {
            var valueType = map.GetType().GetGenericArguments()[1];
            var first = true;
            text.Append(mapsAsPairs ? '[' : '{');
            // Entries keep the map's own order and are not sorted, so maps with equal entries in
            // another order give different texts.
            foreach (DictionaryEntry entry in map)
            {
                if (!first)
                    text.Append(", ");
                first = false;
                if (mapsAsPairs)
                {
                    text.Append("{ \"Key\": ");
                    // Here keys must be enum members and follow enumsAsNumbers. In the object form
                    // below, keys are written by name whatever that flag says.
                    Enum((Enum)entry.Key);
                    text.Append(", \"Value\": ");
                    Value(entry.Value, valueType);
                    text.Append(" }");
                }
                else
                {
                    text.Append('"').Append(entry.Key).Append("\": ");
                    Value(entry.Value, valueType);
                }
            }
            text.Append(mapsAsPairs ? ']' : '}');
        }

        private void Record(object record, bool tagged)
        {
            text.Append('{');
            var first = true;
            if (tagged)
            {
                text.Append("\"$type\": \"").Append(record.GetType().FullName).Append('"');
                first = false;
            }
            // Inherited public fields are included, so a derived tile also writes the fields of
            // LevelTile. Properties are not written.
            foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // Readonly fields and those marked JsonIgnore are left out. Skipping is why the
                // comma depends on a flag and not on a position.
                if (field.IsInitOnly || field.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute)))
                    continue;
                if (!first)
                    text.Append(", ");
                first = false;
                text.Append('"').Append(field.Name).Append("\": ");
                Value(field.GetValue(record), field.FieldType);
            }
            text.Append('}');
        }
    }
}
