using Raylib_cs;

namespace Sugarplum.Desktop.Hosting;

/// <summary>Saves what has been drawn so far in the frame as a PNG.</summary>
internal static class FrameCapture
{
    /// <summary>Writes the picture to <paramref name="path"/> (any folder, made if missing); false when it could not be written.</summary>
    public static bool SavePng(string path)
    {
        var fullPath = Path.GetFullPath(path);
        try
        {
            if (Path.GetDirectoryName(fullPath) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        // TakeScreenshot only writes beside the working folder; reading the screen and exporting takes any path.
        var picture = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(picture, fullPath);
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
    }
}
