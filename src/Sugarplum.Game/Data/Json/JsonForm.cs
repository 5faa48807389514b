namespace Sugarplum.Game.Data.Json;

/// <summary>The JSON form a field type takes in our files.</summary>
internal enum JsonForm
{
    None,
    Int,
    Float,
    Bool,
    String,
    Enum,
    List,
    Map,
    Record,
}
