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
        Assert.Equal(expected is not null, source.Exists(path));
    }

    [Fact]
    public void A_rooted_path_is_refused_even_when_it_names_a_file_inside_the_folder()
    {
        var source = new FolderContentSource(Path.Combine(_folder, "content"));

        Assert.Null(source.ReadText(Path.Combine(_folder, "content", "Levels", "1")));
        Assert.Null(source.ReadText(Path.Combine(_folder, "secret")));
    }
}
