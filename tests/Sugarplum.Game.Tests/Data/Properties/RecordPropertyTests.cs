/*
 * Checks the readers of levels, configurations and story scripts with random records. The
 * round-trip tests write a record, read it back and compare the two texts from RecordJson. The
 * damage tests spoil the written text with FileDamage and let CheckDamage decide which outcomes
 * are allowed. Levels and configurations go through FileUtils and an in-memory content source,
 * while story scripts are parsed straight from their text.
 */
using Brackwell.Game.Common;
using FsCheck;
using FsCheck.Fluent;
using Quillon.CharSay;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Data.Json;

namespace Sugarplum.Game.Tests.Data.Properties;

public class RecordPropertyTests
{
    /// <summary>
    /// Each property runs on 200 cases. The throwing configuration is needed for xUnit to see a
    /// failure, which Check.One would otherwise only print.
    /// </summary>
    private static readonly Config Runs = Config.QuickThrowOnFailure.WithMaxTest(200);

    private const string LevelPath = "Levels/1";

    /// <summary>
    /// Holds a single text, so the path stored here must be the one the loader asks for.
    /// </summary>
    private static IContentSource Content(string path, string text)
    {
        var content = new MemoryContentSource();
        content.Set(path, text);
        return content;
    }

    private static Level ReadLevel(string text) => FileUtils.LoadLevel(Content(LevelPath, text), LevelPath);

    private static GameConfiguration ReadConfiguration(string text) =>
        FileUtils.LoadConfiguration(Content(FileUtils.ConfigurationPath, text));

    // Each record in each of the forms the reader takes: enumerations by name or by value, maps as objects or pairs.
    private static Gen<(T Record, bool Numbers, bool Pairs)> Written<T>(Gen<T> records) =>
        from record in records
        from numbers in Gen.Elements(true, false)
        from pairs in Gen.Elements(true, false)
        select (record, numbers, pairs);

    /// <summary>
    /// The record is written in one of four forms (numbers or names, pairs or objects), but both
    /// sides of the comparison use the default form, so only a changed value can make them differ.
    /// </summary>
    [Fact]
    public void A_level_written_and_read_back_is_unchanged() =>
        Check.One(Runs, Prop.ForAll(Written(RecordGenerators.Level).ToArbitrary(), written =>
            Assert.Equal(RecordJson.Write(written.Record),
                RecordJson.Write(ReadLevel(RecordJson.Write(written.Record, written.Numbers, written.Pairs))))));

    [Fact]
    public void A_configuration_written_and_read_back_is_unchanged() =>
        Check.One(Runs, Prop.ForAll(Written(RecordGenerators.Configuration).ToArbitrary(), written =>
            Assert.Equal(RecordJson.Write(written.Record),
                RecordJson.Write(ReadConfiguration(RecordJson.Write(written.Record, written.Numbers, written.Pairs))))));

    /// <summary>
    /// Scripts are written in the default form only.
    /// </summary>
    [Fact]
    public void A_story_script_written_and_read_back_is_unchanged() =>
        Check.One(Runs, Prop.ForAll(StoryGenerators.Script.ToArbitrary(), script =>
            Assert.Equal(RecordJson.Write(script), RecordJson.Write(CharSay.StoryRootObject.CreateFromJSON(RecordJson.Write(script))))));

    /// <summary>
    /// A new FileDamage member becomes a test case by itself, but it also needs its own arm in
    /// Apply, whose last arm drops a member.
    /// </summary>
    public static TheoryData<FileDamage> Damages => [.. Enum.GetValues<FileDamage>()];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_level_loads_or_fails_with_the_reader_s_own_error(FileDamage damage) =>
        CheckDamage(damage, RecordGenerators.Level, text => ReadLevel(text));

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_configuration_loads_or_fails_with_the_reader_s_own_error(FileDamage damage) =>
        CheckDamage(damage, RecordGenerators.Configuration, text => ReadConfiguration(text));

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_story_script_loads_or_fails_with_the_reader_s_own_error(FileDamage damage) =>
        CheckDamage(damage, StoryGenerators.Script, text => CharSay.StoryRootObject.CreateFromJSON(text));

    /// <summary>
    /// Any exception but the reader's own fails the property. A cut-off file never loads, and damage that leaves
    /// valid JSON is placed at a member.
    /// </summary>
    private static void CheckDamage<T>(FileDamage damage, Gen<T> records, Action<string> read)
        where T : notnull
    {
        // The place is never negative, so the remainders taken from it in Apply are valid indexes.
        // For a text of 100 characters, place 250 cuts after 50.
        var damaged = from record in records
                      from place in Gen.Choose(0, int.MaxValue)
                      select damage.Apply(RecordJson.Write(record), place);
        Check.One(Runs, Prop.ForAll(damaged.ToArbitrary(), text =>
        {
            // The damage could not be done to this text, so the case counts as passed.
            if (text is null)
                return;
            try
            {
                // Only the outcome matters: the read may succeed or throw ContentLoadException.
                // Other exceptions escape and fail the property.
                read(text);
            }
            catch (ContentLoadException error)
            {
                // A flipped bit gets no further check, since it may break the JSON or only alter a
                // value.
                if (damage == FileDamage.Truncate)
                    Assert.StartsWith("the text is not valid JSON", error.Reason, StringComparison.Ordinal);
                // A digit changed in a member's name ("score1" to "score2") can repeat another member, which is
                // found only after the reader has passed the place.
                if (damage is FileDamage.ChangeDigit or FileDamage.DropMember && !error.Reason.Contains("Duplicate property", StringComparison.Ordinal))
                    Assert.True(error.MemberPath is not null, error.Message);
                // Leaves before the check below, which is meant for texts that loaded.
                return;
            }
            // Reached only when the read succeeded, which a cut-off text must not do, even when
            // the cut leaves nothing.
            Assert.NotEqual(FileDamage.Truncate, damage);
        }));
    }
}
