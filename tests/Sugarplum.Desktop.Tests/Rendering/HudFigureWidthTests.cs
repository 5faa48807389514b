/*
 * Measures time figures and the relaxed-play text with Skia, in the bold font file at the game's
 * own size, so a change of font, size or layout that no longer fits fails here.
 */
using SkiaSharp;
using Sugarplum.Game.Screens.Game;
using Sugarplum.Game.Screens.Game.Ui;

namespace Sugarplum.Desktop.Tests.Rendering;

public sealed class HudFigureWidthTests
{
    private static readonly string FontFile = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Comfortaa-Bold.ttf");

    public static TheoryData<string> WidestFigures => ["00:00", "88:88", "59:59", RelaxedPlay.LimitText];

    [Theory]
    [MemberData(nameof(WidestFigures))]
    public void A_timed_or_relaxed_level_s_figure_fits_the_width_beside_the_goals(string figure)
    {
        using var typeface = SKTypeface.FromFile(FontFile);
        using var font = new SKFont(typeface, GameUi.TimeLimitFontSize);

        var width = font.MeasureText(figure);

        // The lower bound rejects a width near zero, which would otherwise pass as fitting.
        Assert.InRange(width, GameUi.TimeLimitFontSize, GameUiLayout.LimitWidth);
    }
}
