/*
 * Paints a square block with four raised pieces, in a space of about 100 units a side. Draw lays
 * down a shadow and a diagonal gradient, sets the pieces on it through DrawSquare, then finishes
 * with a shine and an outline over the whole block. DrawSquare gets its bevel by overpainting, so
 * the order of its layers matters.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>The chocolate blocker: a chunky block of four bevelled squares.</summary>
internal static class ChocolateArt
{
    private static readonly SKColor Lit = SKColor.Parse("#9C5E36");
    private static readonly SKColor Milk = SKColor.Parse("#6B3A1E");
    private static readonly SKColor Deep = SKColor.Parse("#3A1C0C");
    private static readonly SKColor Edge = SKColor.Parse("#1E0C04");

    public static void Draw(SKCanvas canvas)
    {
        var block = new SKRect(8, 8, 92, 92);
        using var outline = Outlines.RoundRect(block, 10);
        Gloss.Shadow(canvas, outline, 130);

        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(block.Left, block.Top), new SKPoint(block.Right, block.Bottom), [Milk, Deep], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(outline, paint);
        }

        const float inset = 5f;
        // The inset serves as margin and as gap, hence three of them: (84 - 15) / 2 = 34.5, so
        // pieces start at 13 and 52.5 and the last ends at 87. The size comes from the width
        // alone, so the block must stay square.
        var piece = (block.Width - (3 * inset)) / 2;
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 2; column++)
            {
                DrawSquare(canvas, SKRect.Create(
                    block.Left + inset + (column * (piece + inset)), block.Top + inset + (row * (piece + inset)), piece, piece));
            }
        }

        Gloss.Shine(canvas, outline, 70);
        Gloss.Outline(canvas, outline, Edge, 2f);
    }

    // A raised square: lit bevel on the top and left, shaded on the bottom and right, a flat face between.
    private static void DrawSquare(SKCanvas canvas, SKRect square)
    {
        // The dark fill covers the full square; the lit one stops 3 units short at the right and
        // bottom, and that uncovered strip is the shaded bevel.
        using (var shade = Paints.Fill(Deep))
        {
            canvas.DrawRoundRect(square, 4, 4, shade);
        }

        using (var lit = Paints.Fill(Lit))
        {
            canvas.DrawRoundRect(new SKRect(square.Left, square.Top, square.Right - 3, square.Bottom - 3), 4, 4, lit);
        }

        // Inset by 5, the face leaves 5 units of the lit layer at the top and left, but only 2 at
        // the right and bottom.
        var face = SKRect.Inflate(square, -5, -5);
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(face.Left, face.Top), new SKPoint(face.Right, face.Bottom), [Lit, Milk], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawRoundRect(face, 2.5f, 2.5f, paint);
        }

        using var crease = Paints.Stroke(Deep.WithAlpha(160), 1f);
        canvas.DrawRoundRect(face, 2.5f, 2.5f, crease);
    }
}
