namespace Sugarplum.Desktop.Measuring;

/// <summary>
/// One textured quad of a frame: the texture it samples (its handle and size) and where it lands on the screen,
/// unturned, then turned by <see cref="Rotation"/> degrees about its centre.
/// </summary>
internal sealed record CensusQuad(int Texture, int TextureWidth, int TextureHeight, float X, float Y, float Width, float Height, float Rotation);
