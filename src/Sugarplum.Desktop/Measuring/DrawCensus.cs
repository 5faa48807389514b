using Raylib_cs;

namespace Sugarplum.Desktop.Measuring;

/// <summary>
/// What one frame drew: every textured quad and every text label, so a bare window can draw the same work for a
/// comparison. It records only while <see cref="Recording"/> is set, for the one frame being counted.
/// </summary>
internal sealed class DrawCensus
{
    public bool Recording { get; set; }

    public List<CensusQuad> Quads { get; init; } = [];

    public List<CensusText> Texts { get; init; } = [];

    public void Quad(in Texture2D texture, float x, float y, float width, float height, float rotation)
    {
        if (Recording)
            Quads.Add(new CensusQuad((int)texture.Id, texture.Width, texture.Height, x, y, width, height, rotation));
    }

    public void Text(string text, int fontPixels, float lineHeight, float x, float y, int passes)
    {
        if (Recording)
            Texts.Add(new CensusText(text, fontPixels, lineHeight, x, y, passes));
    }
}
