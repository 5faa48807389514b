namespace Sugarplum.Desktop.Measuring;

/// <summary>
/// One textured quad of a frame, as it went to Raylib's DrawTexturePro: the texture (its handle, 0 for a plain
/// colour fill), the part of it sampled, the screen rectangle, the point of that rectangle it turns about, the turn in
/// degrees and the tint (premultiplied RGBA, packed red first). A value, so that counting a frame allocates nothing.
/// </summary>
internal readonly record struct CensusQuad(
    uint Texture,
    float SourceX,
    float SourceY,
    float SourceWidth,
    float SourceHeight,
    float X,
    float Y,
    float Width,
    float Height,
    float OriginX,
    float OriginY,
    float Rotation,
    uint Tint);
