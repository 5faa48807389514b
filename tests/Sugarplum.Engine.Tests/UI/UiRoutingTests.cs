/*
 * Checks which element hears a pointer press, release and click when canvases, groups and elements
 * overlap. Each test builds a fresh Scene, drives it with Press and Release in canvas units, and
 * reads the shared log that the Recorders write to. Every Press or Release runs one frame, so the
 * two always fall in different frames. Input.IsOverUi is checked beside the log, because an
 * element can block the world without any handler being called.
 */
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Engine.Tests.UI;

/// <summary>
/// A tree of overlapping elements on three canvases over the 540 by 960 test screen, one canvas unit per pixel
/// (canvas y runs up from the bottom):
/// <code>
/// overlay canvas, order 1, enabled first:  popup (400..540, 400..600)
/// base canvas, order 0:                    left (0..200, 0..200), right (100..300, 0..200),
///                                          card (300..540, 300..500) holding a handler-less badge (300..340, 300..340),
///                                          a plain group holding grouped (0..200, 300..500),
///                                          a locked group holding locked (0..200, 600..800),
///                                          a see-through group, drawn last, holding ghost (0..540, 0..200)
/// toast canvas, order 1, enabled last:     toast (500..540, 550..650)
/// </code>
/// </summary>
public class UiRoutingTests
{
    /// <summary>
    /// Writes each call as the entity's name and the event, so one list shows both the receiver and
    /// the order. Entries must be set right after Add, since it is null until then.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Entries { get; set; } = null!;

        public void OnPointerDown() => Entries.Add(Entity.Name + " down");

        public void OnPointerUp() => Entries.Add(Entity.Name + " up");

        public void OnPointerClick() => Entries.Add(Entity.Name + " click");
    }

    private sealed class Scene
    {
        public readonly GameRuntime Runtime = TestRuntime.Create();
        public readonly List<string> Log = [];

        /// <summary>
        /// The order of creation is part of the test: it breaks ties between canvases of equal
        /// order and between siblings.
        /// </summary>
        public Scene()
        {
            var overlay = Canvas("overlay", 1);
            var bottom = Canvas("base", 0);
            var toast = Canvas("toast", 1);
            // Toast's element is made before popup's, yet wins at (520, 580) where they overlap,
            // so the tie follows the order of the canvases and not that of their elements.
            Element(toast, "toast", 500, 550, 40, 100);
            Element(overlay, "popup", 400, 400, 140, 200);
            Element(bottom, "left", 0, 0, 200, 200);
            Element(bottom, "right", 100, 0, 200, 200);
            var card = Element(bottom, "card", 300, 300, 240, 200);
            // Placed from the card's lower-left corner, so it covers (300, 300) to (340, 340) on
            // the canvas. Having no Recorder, it makes a click at (320, 320) climb to the card.
            Element(card, "badge", 0, 0, 40, 40, handles: false);
            Element(Group(bottom, "plain"), "grouped", 0, 300, 200, 200);
            Element(Group(bottom, "locked group", group => group.Interactable = false), "locked", 0, 600, 200, 200);
            // Ghost lies over left and right and is drawn last, so it would take their clicks if
            // its group blocked the pointer.
            Element(Group(bottom, "see-through", group => group.BlocksRaycasts = false), "ghost", 0, 0, 540, 200);
        }

        public Entity this[string name] => Runtime.Find(name)!;

        public void Press(float x, float y) => Step(() => Runtime.Input.PointerDown(Screen(x, y)));

        public void Release(float x, float y) => Step(() => Runtime.Input.PointerUp(Screen(x, y)));

        /// <summary>
        /// Queued input is only routed when a frame runs, so the log and IsOverUi are current once
        /// this returns.
        /// </summary>
        private void Step(Action queue)
        {
            queue();
            Runtime.Frames(1);
        }

        /// <summary>
        /// Screen y runs down from the top, so canvas (50, 150) becomes screen (50, 810).
        /// </summary>
        private static Vector2 Screen(float x, float y) => new(x, 960 - y);

        private Entity Canvas(string name, int order)
        {
            var canvas = Runtime.CreateEntity(name);
            canvas.Add<Canvas>().SortingOrder = order;
            return canvas;
        }

        /// <summary>
        /// A group gets no RectTransform, so its children are placed against the canvas's
        /// rectangle.
        /// </summary>
        private Entity Group(Entity parent, string name, Action<CanvasGroup>? configure = null)
        {
            var group = Runtime.CreateEntity(name, parent);
            var canvasGroup = group.Add<CanvasGroup>();
            configure?.Invoke(canvasGroup);
            return group;
        }

        /// <summary>
        /// Anchor and pivot both sit at the lower left, so x and y give the element's lower-left
        /// corner measured from its parent's.
        /// </summary>
        private Entity Element(Entity parent, string name, float x, float y, float width, float height, bool handles = true)
        {
            var entity = Runtime.CreateEntity(name, parent);
            var rect = entity.Add<RectTransform>().Anchor(Vector2.Zero);
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new Vector2(width, height);
            rect.AnchoredPosition = new Vector2(x, y);
            entity.Add<Image>();
            if (handles)
                entity.Add<Recorder>().Entries = Log;
            return entity;
        }
    }

    /// <summary>
    /// At (150, 150) left and right overlap, and right wins as the later sibling.
    /// </summary>
    [Theory]
    [InlineData(50, 150, "left")]
    [InlineData(150, 150, "right")]
    [InlineData(320, 320, "card")]
    [InlineData(450, 450, "popup")]
    [InlineData(520, 580, "toast")]
    [InlineData(100, 400, "grouped")]
    public void A_click_reaches_the_topmost_element_under_it_or_its_nearest_handling_ancestor(float x, float y, string receiver)
    {
        var scene = new Scene();

        scene.Press(x, y);
        scene.Release(x, y);

        Assert.Equal([receiver + " down", receiver + " up", receiver + " click"], scene.Log);
        Assert.True(scene.Runtime.Input.IsOverUi);
    }

    [Theory]
    // a locked element still takes the pointer from the world
    [InlineData(100, 700, true)]
    // the see-through group's ghost lets it through to the empty canvas
    [InlineData(400, 150, false)]
    [InlineData(400, 900, false)]
    public void A_click_on_a_locked_or_see_through_element_calls_nobody(float x, float y, bool overUi)
    {
        var scene = new Scene();

        scene.Press(x, y);
        // Checked after the press and again after the release, as each is routed on its own.
        Assert.Equal(overUi, scene.Runtime.Input.IsOverUi);
        scene.Release(x, y);

        Assert.Empty(scene.Log);
        Assert.Equal(overUi, scene.Runtime.Input.IsOverUi);
    }

    /// <summary>
    /// A click needs press and release to resolve to the same handler, not the same element: from
    /// (320, 320) on the badge to (500, 320) on the card still clicks the card. After the release
    /// IsOverUi is true if either end was on a blocking element, so only the row that starts and
    /// ends on empty canvas gives false.
    /// </summary>
    [Theory]
    [InlineData(50, 150, 50, 150, "left down", "left up, left click", true)]
    [InlineData(50, 150, 250, 150, "left down", "left up", true)]
    [InlineData(50, 150, 400, 900, "left down", "left up", true)]
    [InlineData(320, 320, 500, 320, "card down", "card up, card click", true)]
    [InlineData(400, 900, 50, 150, "", "", true)]
    [InlineData(400, 900, 400, 900, "", "", false)]
    [InlineData(100, 700, 400, 900, "", "", true)]
    public void The_release_goes_to_the_pressed_element_and_clicks_only_where_the_press_began(
        float pressX, float pressY, float releaseX, float releaseY, string onPress, string onRelease, bool releaseOverUi)
    {
        var scene = new Scene();

        scene.Press(pressX, pressY);
        // Frames with the pointer held and still carry nothing.
        scene.Runtime.Frames(3);
        Assert.Equal(onPress, string.Join(", ", scene.Log));
        // Cleared so that the next assert sees only what the release added.
        scene.Log.Clear();
        scene.Release(releaseX, releaseY);

        Assert.Equal(onRelease, string.Join(", ", scene.Log));
        Assert.Equal(releaseOverUi, scene.Runtime.Input.IsOverUi);
    }

    [Fact]
    public void A_pressed_element_destroyed_before_the_release_hears_nothing()
    {
        var scene = new Scene();
        scene.Press(50, 150);
        scene["left"].Destroy();
        scene.Runtime.Frames(1);

        // The point is where left used to be; neither an up nor a click may reach the destroyed
        // element.
        scene.Release(50, 150);

        Assert.Equal(["left down"], scene.Log);
    }
}
