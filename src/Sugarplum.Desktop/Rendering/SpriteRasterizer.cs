namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Draws the named sprite at <paramref name="width"/> × <paramref name="height"/> pixels: straight-alpha RGBA8888,
/// rows from the top, <c>width × height × 4</c> bytes that the caller may change. Null when there is no such art.
/// </summary>
internal delegate byte[]? SpriteRasterizer(string spriteName, int width, int height);
