/*
 * Checks which resource paths a folder-backed source will read and how it turns file bytes into
 * text. The constructor lays out a temporary folder with a content folder inside and a file beside
 * it, and Dispose removes it all. Since xUnit makes a new instance for each test case, every case
 * works in its own folder. The source itself is created in each test on the inner content folder.
 */
using Sugarplum.Engine.Resources;

namespace Sugarplum.Engine.Tests.Resources;

public sealed class FolderContentSourceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sugarplum-content-").FullName;

    public FolderContentSourceTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "content", "Levels"));
        File.WriteAllText(Path.Combine(_folder, "content", "Levels", "1.json"), "level one");
        File.WriteAllText(Path.Combine(_folder, "content", "story.txt"), "once upon a time");
        // Beside the content folder, where no resource path may reach.
        File.WriteAllText(Path.Combine(_folder, "secret.json"), "secret");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Paths carry no extension, and both .json and .txt files are found. "Levels/../Levels/1"
    /// would resolve to a file that exists inside the folder and is still refused, so the rule is
    /// about the form of the path and not just where it ends up.
    /// </summary>
    [Theory]
    [InlineData("Levels/1", "level one")]
    [InlineData("story", "once upon a time")]
    [InlineData("Levels/2", null)]
    [InlineData("../secret", null)]
    [InlineData("Levels/../../secret", null)]
    [InlineData("Levels/../Levels/1", null)]
    [InlineData("./Levels/1", null)]
    [InlineData("Levels//1", null)]
    [InlineData("Levels\\1", null)]
    [InlineData("Levels/1\0", null)]
    [InlineData("", null)]
    public void A_path_is_read_only_when_it_names_a_file_inside_the_content_folder_in_plain_steps(string path, string? expected)
    {
        var source = new FolderContentSource(Path.Combine(_folder, "content"));

        Assert.Equal(expected, source.ReadText(path));
        // Exists must agree with ReadText for each path, refused ones included, so a caller may
        // test first and then read.
        Assert.Equal(expected is not null, source.Exists(path));
    }

    [Fact]
    public void A_rooted_path_is_refused_even_when_it_names_a_file_inside_the_folder()
    {
        var source = new FolderContentSource(Path.Combine(_folder, "content"));

        // Both paths leave off the extension as a valid resource path does, so being rooted is
        // what sets them apart; the answer is null, not an exception.
        Assert.Null(source.ReadText(Path.Combine(_folder, "content", "Levels", "1")));
        Assert.Null(source.ReadText(Path.Combine(_folder, "secret")));
    }

    // Bytes of a file, named by what they hold; the text must read as the framework's own reader reads it.
    public static TheoryData<string, byte[]> Encodings => new()
    {
        { "plain UTF-8", "Sugar \u2603 plum"u8.ToArray() },
        { "UTF-8 after its mark", [0xEF, 0xBB, 0xBF, .. "\"Snow\" \u00e9"u8] },
        { "a mark and nothing else", [0xEF, 0xBB, 0xBF] },
        { "empty", [] },
        { "a broken sequence", [0x61, 0xC3, 0x28, 0xFF, 0x62] },
        { "UTF-16 after its mark", [0xFF, 0xFE, 0x41, 0x00, 0x03, 0x26] },
        { "big-endian UTF-16 after its mark", [0xFE, 0xFF, 0x00, 0x41, 0x26, 0x03] },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void A_file_reads_as_the_same_text_the_framework_reads_from_it(string what, byte[] bytes)
    {
        var file = Path.Combine(_folder, "content", "encoded.json");
        File.WriteAllBytes(file, bytes);

        // File.ReadAllText picks the encoding from a leading byte order mark and otherwise takes
        // UTF-8, replacing invalid bytes rather than throwing. It does not return null, so a
        // source that gave null for any of these files would fail too. The case's name is passed
        // as the message to show which one broke.
        Assert.True(File.ReadAllText(file) == new FolderContentSource(Path.Combine(_folder, "content")).ReadText("encoded"), what);
    }
}
