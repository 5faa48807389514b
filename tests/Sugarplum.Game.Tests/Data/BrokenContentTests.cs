/*
 * Pins how the JSON loader reports damaged content: a table of broken texts is loaded as a Level
 * or a GameConfiguration, and the load must end in a ContentLoadException that carries the
 * resource path, the member path and the reason. The table theory puts its text into a
 * MemoryContentSource and calls the shared Load helper, which picks the record type from the
 * resource name. The last two tests pass Load a FailingContent instead, whose reads throw, to tell
 * a failing disk apart from a fault in the reading code. Cases share no state, since a new content
 * source is built for each.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Data.Json;

namespace Sugarplum.Game.Tests.Data;

/// <summary>
/// The rows go through LoadJsonFile and not LoadLevel, so a level text may hold one member and
/// nothing else; what is tested is the form of the text and the kind of its values, not whether the
/// level can be played.
/// </summary>
public class BrokenContentTests
{
    /// <summary>
    /// In an expression inside this class the name Level means this string, while in
    /// LoadJsonFile&lt;Level&gt; it still finds the record, because C# skips members that are not
    /// types when it looks up a type name.
    /// </summary>
    private const string Level = "Levels/3";
    /// <summary>
    /// Load compares the resource with this value and reads anything else as a Level, so a row for
    /// a third kind of file would need a new branch there.
    /// </summary>
    private const string Configuration = "game_configuration";

    // resource, its text (null: absent), the member the message must name (null: the whole file), the reason.
    public static TheoryData<string, string?, string?, string> BrokenFiles => new()
    {
        { Level, null, null, "no such resource" },
        { Level, """{ "width": 9, }""", null, "not valid JSON (line 1, position 15)" },
        { Level, "{\n  \"width\": 9\n  \"height\": 9\n}", null, "not valid JSON (line 3, position 3)" },
        { Level, "", null, "not valid JSON" },
        { Level, """{ "width": 9, "width": 8 }""", null, "not valid JSON: Duplicate property 'width'" },
        { Level, """[ 1, 2 ]""", null, "expected an object, found an array" },
        { Level, """{ "$type": "Brackwell.Game.Common.Level" }""", "$type", "a Level has only one kind and takes no type tag" },
        {
            Level,
            """{ "tiles": [ {}, { "$type": "Brackwell.Game.Common.JellyTile" } ] }""",
            "tiles[1].$type",
            "\"Brackwell.Game.Common.JellyTile\" names no kind of LevelTile"
        },
        {
            Level,
            """{ "tiles": [ { "$type": "System.IO.FileInfo, System.IO.FileSystem" } ] }""",
            "tiles[0].$type",
            "names no kind of LevelTile"
        },
        {
            Level,
            """{ "goals": [ { "$type": "Brackwell.Game.Common.CandyTile" } ] }""",
            "goals[0].$type",
            "\"Brackwell.Game.Common.CandyTile\" names no kind of Goal"
        },
        { Level, """{ "tiles": [ { "$type": 3 } ] }""", "tiles[0].$type", "expected a string naming a kind, found a number" },
        { Level, """{ "goals": [ { "score": 1000 } ] }""", "goals[0]", "\"$type\" tag is missing" },
        { Level, """{ "goals": [ null ] }""", "goals[0]", "expected an object, found null" },
        {
            Level,
            """{ "tiles": [ {}, {}, { "$type": "Brackwell.Game.Common.CandyTile", "type": "PurpleCandie" } ] }""",
            "tiles[2].type",
            "\"PurpleCandie\" is not a member of CandyType"
        },
        { Level, """{ "limitType": "moves" }""", "limitType", "\"moves\" is not a member of LimitType" },
        { Level, """{ "limitType": "1" }""", "limitType", "\"1\" is not a member of LimitType" },
        { Level, """{ "limitType": "Moves, Time" }""", "limitType", "is not a member of LimitType" },
        { Level, """{ "limitType": 2 }""", "limitType", "2 is not the value of any LimitType" },
        { Level, """{ "limitType": 0.5 }""", "limitType", "0.5 is not the value of any LimitType" },
        { Level, """{ "limitType": true }""", "limitType", "expected a LimitType name or value, found a boolean" },
        { Level, """{ "availableColors": [ "Red", "Pink" ] }""", "availableColors[1]", "\"Pink\" is not a member of CandyColor" },
        { Level, """{ "width": "9" }""", "width", "expected a whole number, found a string" },
        { Level, """{ "width": 8.5 }""", "width", "expected a whole number within the int range, found 8.5" },
        { Level, """{ "width": 3000000000 }""", "width", "within the int range" },
        { Level, """{ "width": null }""", "width", "expected a whole number, found null" },
        { Level, """{ "awardSpecialCandies": 1 }""", "awardSpecialCandies", "expected true or false, found a number" },
        { Level, """{ "availableColors": "Red" }""", "availableColors", "expected an array, found a string" },
        { Level, """{ "goals": {} }""", "goals", "expected an array, found an object" },
        { Level, """{ "availableBoosters": { "Hammer": true } }""", "availableBoosters.Hammer", "\"Hammer\" is not a member of BoosterType" },
        { Level, """{ "availableBoosters": { "Bomb": "yes" } }""", "availableBoosters.Bomb", "expected true or false, found a string" },
        { Level, """{ "availableBoosters": [ { "Key": "Bomb" } ] }""", "availableBoosters[0]", "the member \"Value\" is missing" },
        { Level, """{ "availableBoosters": [ { "Value": true } ] }""", "availableBoosters[0]", "the member \"Key\" is missing" },
        { Level, """{ "availableBoosters": [ { "Key": 9, "Value": true } ] }""", "availableBoosters[0].Key", "9 is not the value of any BoosterType" },
        {
            Level,
            """{ "availableBoosters": [ { "Key": "Bomb", "Value": true }, { "Key": "Hammer", "Value": true } ] }""",
            "availableBoosters[1].Key",
            "\"Hammer\" is not a member of BoosterType"
        },
        { Level, """{ "availableBoosters": [ { "Key": "Bomb", "Value": "yes" } ] }""", "availableBoosters[0].Value", "expected true or false, found a string" },
        { Level, """{ "availableBoosters": [ 1 ] }""", "availableBoosters[0]", "expected an object with \"Key\" and \"Value\", found a number" },
        { Level, """{ "availableBoosters": true }""", "availableBoosters", "expected an object or an array of Key/Value pairs" },
        { Level, """{ "$id": "1", "width": 9 }""", "$id", "the reserved name \"$id\" is not supported" },
        { Level, """{ "goals": [ { "$ref": "1" } ] }""", "goals[0].$ref", "the reserved name \"$ref\" is not supported" },
        { Level, """{ "notes": { "$version": 2 } }""", "notes.$version", "reserved name" },
        { Level, """{ "tiles": [ { "$content": [] } ] }""", "tiles[0].$content", "reserved name" },
        { Level, """{ "tiles": [ {}, {}, { "$id": "3" } ] }""", "tiles[2].$id", "reserved name" },
        // Found by the damaged-file property: an escape naming half of a surrogate pair once threw past the reader.
        { Level, """{ "notes": "\udf84" }""", "notes", "the string holds half of a surrogate pair, which is not text" },
        { Level, """{ "goals": [ { "\ud83c": 1 } ] }""", null, "not valid JSON: a member name holds half of a surrogate pair" },
        { Configuration, """{ "adsGameIdIos": "snow \ud83c" }""", "adsGameIdIos", "half of a surrogate pair" },
        { Configuration, null, null, "no such resource" },
        { Configuration, """{ "defaultZoomLevel": "large" }""", "defaultZoomLevel", "expected a number, found a string" },
        { Configuration, """{ "defaultZoomLevel": 1e60 }""", "defaultZoomLevel", "out of the float range" },
        { Configuration, """{ "scoreOverrides": [ { "type": "Ice", "score": 5 } ] }""", "scoreOverrides[0]", "\"$type\" tag is missing" },
        {
            Configuration,
            """{ "scoreOverrides": [ { "$type": "Brackwell.Game.Common.ScoreOverride", "score": 5 } ] }""",
            "scoreOverrides[0].$type",
            "names no kind of ScoreOverride"
        },
        {
            Configuration,
            """{ "scoreOverrides": [ { "$type": "Brackwell.Game.Common.TileScore", "type": "Honey" } ] }""",
            "scoreOverrides[0].type",
            "\"Honey\" is not a member of TileScoreType"
        },
        { Configuration, """{ "dailyBonus": [ {}, { "type": "Diamonds" } ] }""", "dailyBonus[1].type", "\"Diamonds\" is not a member of DailyBonusType" },
        {
            Configuration,
            """{ "resolutionOverrides": [ { "$type": "Brackwell.Game.Common.ResolutionOverride" } ] }""",
            "resolutionOverrides[0].$type",
            "takes no type tag"
        },
        { Configuration, """{ "ingameBoosterCost": { "Bomb": 2.5 } }""", "ingameBoosterCost.Bomb", "within the int range" },
        { Configuration, """{ "adsGameIdIos": 42 }""", "adsGameIdIos", "expected a string, found a number" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_fails_naming_the_resource_the_member_and_the_reason(
        string resource, string? text, string? member, string reason)
    {
        var content = new MemoryContentSource();
        // A null text leaves the source empty, which must give "no such resource". An empty string
        // is stored as a resource that exists, and must give "not valid JSON" instead, so the two
        // may not be merged into one check.
        if (text is not null)
            content.Set(resource, text);

        // Assert.Throws accepts the exact type only, so a raw JSON, format or overflow exception
        // that escapes the loader fails the row even though the load did stop.
        var error = Assert.Throws<ContentLoadException>(() => Load(content, resource));

        Assert.Equal(resource, error.ResourcePath);
        // The path is compared whole, so a row with a null member also proves that the loader
        // names no member when the fault lies in the file itself.
        Assert.Equal(member, error.MemberPath);
        // The reason in a row may be a fragment, such as "reserved name" or "within the int
        // range", so this looks for it inside the text instead of comparing the two.
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
        // The path is looked for with its quotation marks, so a message that mentions the resource
        // without quoting it fails.
        Assert.Contains($"\"{resource}\"", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        // Rows about the whole file have no path to look for in the message, so the check is left
        // out for them.
        if (member is not null)
            Assert.Contains(member, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The result is typed as object because the two records are different types and the callers
    /// need just the exception; the value is never looked at.
    /// </summary>
    private static object Load(IContentSource content, string resource) =>
        resource == Configuration
            ? FileUtils.LoadJsonFile<GameConfiguration>(content, resource)
            : FileUtils.LoadJsonFile<Level>(content, resource);

    /// <summary>A content source whose every read fails the way a disk can.</summary>
    private sealed class FailingContent(Exception failure) : IContentSource
    {
        /// <summary>
        /// Throws the very instance the test made, which lets the caller check by reference that it
        /// is kept as the inner exception.
        /// </summary>
        public string? ReadText(string path) => throw failure;

        /// <summary>
        /// Answers that the resource is there, so a caller that asks first still goes on to
        /// ReadText and meets the failure instead of reporting a missing resource.
        /// </summary>
        public bool Exists(string path) => true;
    }

    /// <summary>
    /// Attribute arguments must be constants, so the cases pass a word and the body builds the
    /// exception from it. Both kinds are needed because UnauthorizedAccessException does not derive
    /// from IOException, and a handler for one would miss the other.
    /// </summary>
    [Theory]
    [InlineData("disk")]
    [InlineData("permission")]
    public void A_resource_the_disk_refuses_fails_as_unreadable(string refusal)
    {
        Exception failure = refusal == "disk" ? new IOException("the disk is gone") : new UnauthorizedAccessException("no entry");

        var error = Assert.Throws<ContentLoadException>(() => Load(new FailingContent(failure), Level));

        Assert.Equal((Level, null), (error.ResourcePath, error.MemberPath));
        // The reason is a fixed prefix followed by the text of the cause, here "the resource
        // cannot be read: the disk is gone".
        Assert.Equal("the resource cannot be read: " + failure.Message, error.Reason);
        // With no member to name, the message goes from the quoted resource straight to the colon,
        // without the "at member" part that a failing member adds.
        Assert.Equal($"Cannot load \"{Level}\": {error.Reason}", error.Message);
        // The cause must be kept as the same object, so that its type and stack trace remain
        // available to whoever logs the error.
        Assert.Same(failure, error.InnerException);
    }

    /// <summary>
    /// The counterpart of the test above: wrapping must stay limited to failures of the storage. If
    /// the loader caught every exception, a bug in it would be reported as bad content, and this
    /// test would receive a ContentLoadException instead of the InvalidOperationException it
    /// demands.
    /// </summary>
    [Fact]
    public void A_fault_in_the_reading_code_itself_is_not_taken_for_unreadable_content()
    {
        Assert.Throws<InvalidOperationException>(() => Load(new FailingContent(new InvalidOperationException("bug")), Level));
    }
}
