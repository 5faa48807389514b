/*
 * Drives an InputField through a headless runtime and checks its text, its label and who receives
 * the keys. Each test builds its scene with Field, gives the field the keyboard by a click or by
 * Focus, then sends input through Type. Input is only queued until a frame runs, so the helpers
 * end with one before anything is asserted. The stored text and the label are compared separately
 * because the caret and the mask appear only in the label.
 */
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.UI;

namespace Sugarplum.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The reference resolution equals the 540 by 960 test screen, so one canvas unit is one pixel.
    /// The label and placeholder must exist before the InputField, which takes both in its
    /// initializer.
    /// </summary>
    private static (GameRuntime Runtime, InputField Field, TextLabel Label, Entity Placeholder) Field(int characterLimit = 120)
    {
        var runtime = TestRuntime.Create();
        var canvas = runtime.CreateEntity("canvas");
        canvas.Add<Canvas>();
        canvas.Add<CanvasScaler>().ReferenceResolution = new Vector2(540, 960);
        var entity = runtime.CreateEntity("field", canvas);
        entity.Add<RectTransform>().SizeDelta = new Vector2(400, 60);
        entity.Add<Image>();
        var label = runtime.CreateEntity("text", entity).Add<TextLabel>();
        var placeholder = runtime.CreateEntity("placeholder", entity);
        placeholder.Add<TextLabel>().Text = "type here";
        var field = entity.Add(new InputField { textComponent = label, placeholder = placeholder.Get<TextLabel>(), characterLimit = characterLimit });
        runtime.Frames(1);
        return (runtime, field, label, placeholder);
    }

    /// <summary>
    /// Sends the characters first and the keys after them within the same frame, so a Backspace or
    /// Enter passed here acts on the text just typed.
    /// </summary>
    private static void Type(GameRuntime runtime, string text, params Key[] keys)
    {
        foreach (var character in text)
            runtime.Input.CharacterTyped(character);
        foreach (var key in keys)
            runtime.Input.KeyPressed(key);
        runtime.Frames(1);
    }

    [Fact]
    public void A_click_gives_the_field_the_keyboard_and_typing_then_shows_with_a_caret()
    {
        var (runtime, field, label, placeholder) = Field();
        Type(runtime, "ignored");
        Assert.Equal(("", ""), (field.Text, label.Text));
        Assert.True(placeholder.ActiveSelf);

        // The field is 400 by 60 around the screen's centre, so (270, 480) falls inside it.
        runtime.Input.PointerDown(new Vector2(270, 480));
        runtime.Input.PointerUp(new Vector2(270, 480));
        runtime.Frames(2);
        Type(runtime, "Log");
        // The tab and the line break are dropped, leaving "Message hi" to be appended to "Log".
        Type(runtime, "Message hi\t\n");

        Assert.True(field.IsFocused);
        Assert.Equal(("LogMessage hi", "LogMessage hi_"), (field.Text, label.Text));
        Assert.False(placeholder.ActiveSelf);
    }

    [Fact]
    public void Backspace_takes_the_last_character_off_whole_and_the_limit_holds()
    {
        var (runtime, field, label, _) = Field(characterLimit: 5);
        field.Focus();

        // The emoji is two UTF-16 chars and arrives as two CharacterTyped calls, yet one Backspace
        // must remove both halves.
        Type(runtime, "ab\U0001F384");
        Assert.Equal("ab\U0001F384", field.Text);
        Type(runtime, "", Key.Backspace);
        Assert.Equal("ab", field.Text);
        // With "ab" in place and a limit of 5, only "cde" fits; "fgh" is discarded.
        Type(runtime, "cdefgh");
        Assert.Equal("abcde", field.Text);
        Type(runtime, "", Key.Backspace);
        Type(runtime, "", Key.Backspace);
        Assert.Equal(("abc", "abc_"), (field.Text, label.Text));
    }

    [Fact]
    public void Enter_ends_the_edit_with_the_text_and_keeps_the_keyboard_and_Esc_gives_it_back()
    {
        var (runtime, field, label, placeholder) = Field();
        var ended = new List<string>();
        field.onEndEdit += ended.Add;
        field.Focus();

        Type(runtime, "one", Key.Enter);
        field.Text = "";
        Type(runtime, "", Key.Enter);
        // Escape keeps "two" but raises no onEndEdit, and "three" then finds no focused field.
        // That leaves "one" and the empty edit as the only entries in the list.
        Type(runtime, "two", Key.Escape);
        Type(runtime, "three", Key.Enter);

        Assert.Equal(["one", ""], ended);
        Assert.False(field.IsFocused);
        Assert.Equal(("two", "two"), (field.Text, label.Text));
        field.Text = "";
        Assert.True(placeholder.ActiveSelf);
    }

    [Fact]
    public void While_a_field_holds_the_keyboard_the_game_sees_no_typing_keys_but_still_sees_function_keys()
    {
        var (runtime, field, _, _) = Field();
        field.Focus();

        Type(runtime, "m", Key.M, Key.Space, Key.Enter, Key.Escape, Key.F1);
        Assert.Equal(
            (false, false, false, false, true),
            (runtime.Input.WasPressed(Key.M), runtime.Input.WasPressed(Key.Space), runtime.Input.WasPressed(Key.Enter),
                runtime.Input.WasPressed(Key.Escape), runtime.Input.WasPressed(Key.F1)));

        // Escape stays hidden from the game even in the frame that leaves the field without the
        // keyboard; the M typed afterwards gets through.
        Type(runtime, "", Key.Escape);
        Assert.False(runtime.Input.WasPressed(Key.Escape));
        Type(runtime, "m", Key.M);
        Assert.True(runtime.Input.WasPressed(Key.M));
        Assert.False(runtime.Input.WasPressedBy(field, Key.M));
    }

    [Fact]
    public void A_field_that_goes_inactive_gives_the_keyboard_back()
    {
        var (runtime, field, _, _) = Field();
        field.Focus();

        field.Entity.SetActive(false);

        // No frame runs in between, so the release has to happen within SetActive itself.
        Assert.Null(runtime.Input.KeyboardOwner);
    }

    [Fact]
    public void A_masked_field_shows_one_mask_character_a_letter_and_keeps_the_text_itself()
    {
        var (runtime, field, label, _) = Field();
        field.maskCharacter = '*';
        field.Focus();

        Type(runtime, "s3cret", Key.Backspace);
        // Blur removes the caret, so the label holds just five mask characters for "s3cre".
        field.Blur();

        Assert.Equal(("s3cre", "*****"), (field.Text, label.Text));
    }
}
