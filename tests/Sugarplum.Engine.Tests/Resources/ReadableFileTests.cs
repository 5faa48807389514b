using Sugarplum.Engine.Resources;

namespace Sugarplum.Engine.Tests.Resources;

/// <summary>
/// The one way files are read: only a regular file no longer than allowed, each refusal a sentence naming it. (A named
/// pipe in a file's place, which only Linux is asked about, is shown by the desktop's tests for every kind of file.)
/// </summary>
public sealed class ReadableFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sugarplum-readable-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("a file of 5 bytes", "hello", null)]
    [InlineData("nothing", null, null)]
    [InlineData("a folder", null, "The level file @ is a folder, not a file.")]
    [InlineData("a sparse file of 2 GB", null, "The level file @ is longer than the 1,024 bytes it may have, so it is not read.")]
    public void Only_a_regular_file_within_its_length_is_read(string what, string? text, string? refusal)
    {
        var path = Path.Combine(_folder.FullName, "level.json");
        switch (what)
        {
            case "a file of 5 bytes":
                File.WriteAllText(path, text);
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a sparse file of 2 GB":
                using (var sparse = File.Create(path))
                    sparse.SetLength(2L << 30);
                break;
        }

        if (refusal is null)
        {
            var bytes = ReadableFile.ReadAllBytes(path, 1024, "The level file");
            Assert.Equal(text, bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes));
            return;
        }
        var refused = Assert.Throws<RefusedFileException>(() => ReadableFile.ReadAllBytes(path, 1024, "The level file"));
        Assert.Equal(refusal.Replace("@", path, StringComparison.Ordinal), refused.Message);
        Assert.Equal(path, refused.FilePath);
    }
}
