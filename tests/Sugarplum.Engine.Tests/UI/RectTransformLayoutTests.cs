using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Engine.Tests.UI;

public class RectTransformLayoutTests
{
    /// <summary>A canvas one unit per pixel over the 540 by 960 test screen, and a panel at (40, 60) sized 400 by 800.</summary>
    private static (GameRuntime Runtime, Entity Panel) PanelOnCanvas()
    {
        var runtime = TestRuntime.Create();
        var canvas = runtime.CreateEntity("canvas");
        canvas.Add<Canvas>();
        var panel = runtime.CreateEntity("panel", canvas);
        var rect = panel.Add<RectTransform>().Anchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(400, 800);
        rect.AnchoredPosition = new Vector2(40, 60);
        return (runtime, panel);
    }

    private static RectTransform Element(GameRuntime runtime, Entity parent, string name = "element") =>
        runtime.CreateEntity(name, parent).Add<RectTransform>();

    [Theory]
    // centred on the panel
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 100, 0, 0, 190, 410, 100, 100)]
    // lower-left corner, nudged in
    [InlineData(0, 0, 0, 0, 0, 0, 100, 50, 10, 20, 50, 80, 100, 50)]
    // upper-right corner, nudged in
    [InlineData(1, 1, 1, 1, 1, 1, 100, 50, -10, -20, 330, 790, 100, 50)]
    // stretched with a margin of 20 by 30
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, -40, -60, 0, 0, 60, 90, 360, 740)]
    // a full-width band over the middle half, pivot at its top-left
    [InlineData(0, 0.25f, 1, 0.75f, 0, 1, 0, 0, 5, 0, 45, 260, 400, 400)]
    // a stretched quarter grown by its size delta about an off-centre pivot
    [InlineData(0.25f, 0, 0.75f, 0.5f, 0.2f, 0.8f, 10, 20, 3, 4, 141, 48, 210, 420)]
    public void An_element_lands_where_its_anchors_pivot_and_size_put_it_in_its_parent(
        float anchorMinX, float anchorMinY, float anchorMaxX, float anchorMaxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float positionX, float positionY, float x, float y, float width, float height)
    {
        var (runtime, panel) = PanelOnCanvas();
        var element = Element(runtime, panel);
        element.AnchorMin = new Vector2(anchorMinX, anchorMinY);
        element.AnchorMax = new Vector2(anchorMaxX, anchorMaxY);
        element.Pivot = new Vector2(pivotX, pivotY);
        element.SizeDelta = new Vector2(sizeX, sizeY);
        element.AnchoredPosition = new Vector2(positionX, positionY);

        Assert.Equal(new Rect(x, y, width, height), element.CanvasRect);
    }

    [Fact]
    public void Anchor_pins_one_point_and_Stretch_leaves_the_margins_given()
    {
        var (runtime, panel) = PanelOnCanvas();
        var corner = Element(runtime, panel, "corner").Anchor(new Vector2(1, 0));
        corner.Pivot = new Vector2(1, 0);
        var inset = Element(runtime, panel, "inset").Stretch(left: 10, bottom: 20, right: 30, top: 40);

        Assert.Equal(new Rect(340, 60, 100, 100), corner.CanvasRect);
        Assert.Equal(new Rect(50, 80, 360, 740), inset.CanvasRect);
    }

    [Fact]
    public void Scale_grows_an_element_and_its_children_about_each_pivot()
    {
        var runtime = TestRuntime.Create();
        var canvas = runtime.CreateEntity("canvas");
        canvas.Add<Canvas>();
        // Laid out at (230, 487.5) sized 100 by 50 with its pivot at (280, 500), then grown 2 by 3 about that pivot.
        var popup = Element(runtime, canvas, "popup");
        popup.Pivot = new Vector2(0.5f, 0.25f);
        popup.SizeDelta = new Vector2(100, 50);
        popup.AnchoredPosition = new Vector2(10, 20);
        popup.Entity.LocalScale = new Vector3(2, 3, 1);
        var badge = Element(runtime, popup.Entity, "badge").Anchor(Vector2.One);
        badge.Pivot = Vector2.One;
        badge.SizeDelta = new Vector2(20, 10);
        // No rectangle of its own: it takes the badge's and halves everything in it about the badge's centre.
        var shrink = runtime.CreateEntity("shrink", badge.Entity);
        shrink.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var glow = Element(runtime, shrink, "glow").Stretch();

        Assert.Equal(new Rect(180, 462.5f, 200, 150), popup.CanvasRect);
        Assert.Equal(new Rect(340, 582.5f, 40, 30), badge.CanvasRect);
        Assert.Equal(new Rect(350, 590, 20, 15), glow.CanvasRect);
    }

    [Fact]
    public void A_scaled_canvas_under_a_screen_root_lays_out_in_its_own_units()
    {
        var runtime = TestRuntime.Create();
        var screen = runtime.CreateEntity("screen");
        var canvas = runtime.CreateEntity("canvas", screen);
        canvas.Add<Canvas>();
        // The 540 by 960 screen holds 1080 by 1920 units.
        canvas.Add<CanvasScaler>();
        var frame = Element(runtime, canvas, "frame").Stretch(left: 10, bottom: 20, right: 30, top: 40);

        Assert.Equal(new Rect(0, 0, 1080, 1920), canvas.Get<Canvas>()!.Rect);
        Assert.Equal(new Rect(10, 20, 1040, 1860), frame.CanvasRect);
    }
}
