/*
 * Sends one click through a canvas with two fully overlapping buttons and checks who receives it
 * and whether the input reports the pointer as over the UI. Both buttons cover x 170..370 and y
 * 430..530, so only their order of creation decides.
 */
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Engine.Tests.UI;

public class UiPointerTests
{
    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick() => Clicks++;
    }

    [Fact]
    public void A_click_goes_to_the_topmost_element_and_the_world_is_told_to_ignore_it()
    {
        var runtime = TestRuntime.Create();
        var canvas = runtime.CreateEntity("canvas");
        canvas.Add<Canvas>();
        canvas.Add<CanvasScaler>().ReferenceResolution = new Vector2(540, 960);
        ClickCounter Button(string name)
        {
            var button = runtime.CreateEntity(name, canvas);
            button.Add<RectTransform>().SizeDelta = new Vector2(200, 100);
            button.Add<Image>();
            return button.Add<ClickCounter>();
        }
        var below = Button("below");
        var above = Button("above");

        runtime.Input.PointerDown(new Vector2(270, 480));
        // The release is a few pixels off the press and in the same frame, and still counts as a
        // click.
        runtime.Input.PointerUp(new Vector2(275, 482));
        runtime.Frames(1);
        Assert.True(runtime.Input.IsOverUi);
        // A frame without new pointer input must keep the answer of the last one.
        runtime.Frames(1);
        Assert.True(runtime.Input.IsOverUi);

        // This corner is outside both buttons, so the press clears the flag.
        runtime.Input.PointerDown(new Vector2(10, 10));
        runtime.Frames(1);

        Assert.Equal(1, above.Clicks);
        Assert.Equal(0, below.Clicks);
        Assert.False(runtime.Input.IsOverUi);
    }
}
