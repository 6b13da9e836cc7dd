/*
 * Types, pastes, presses keys and points in text fields as a user would, and checks the text, the
 * clipboard and whether the platform is still taking typing. Each test gets its field from
 * Focused, as keys go to the node that has the focus. The player is made anew for each case, so no
 * clipboard or focus carries over.
 */
namespace Ulvanta.Tests.Engine;

public sealed class TextFieldTests : IDisposable
{
    readonly Player player = Player.Blank();

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Line breaks and tabs become single spaces and are trimmed at the end. The emoji takes two
    /// chars, which would make four where three are allowed, so it is dropped whole, not cut in
    /// half. A decimal keeps only its first point.
    /// </summary>
    [Theory]
    [InlineData(TextFilter.Any, 20, "two\r\nlines\t\n", "two lines")]
    [InlineData(TextFilter.Any, 3, "ab😀", "ab")]
    [InlineData(TextFilter.Digits, 10, "98765 43210 99", "9876543210")]
    [InlineData(TextFilter.Decimal, 12, "₹1,250.50.", "1250.50")]
    public void Pasted_text_is_filtered_and_cut_to_length(TextFilter filter, int maxLength, string pasted, string kept)
    {
        var field = Focused(Inputs.Field("Text"));
        (field.Filter, field.MaxLength, player.Platform.Clipboard) = (filter, maxLength, pasted);

        player.Press(Key.V, Modifiers.Control);

        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void Keys_move_select_and_erase_by_letters_and_words()
    {
        var field = Focused(Inputs.Field("Text"));
        player.Type("one two three👍🏽");
        var changes = new List<string>();
        field.Changed += changes.Add;

        // The thumb and its skin tone are several chars but one letter to the user, so one press
        // erases both.
        player.Press(Key.Backspace);
        player.Press(Key.Left, Modifiers.Control | Modifiers.Shift);
        player.Press(Key.X, Modifiers.Control);
        player.Press(Key.Home);
        // With the caret at the start there is nothing to erase, so this must not report a change.
        player.Press(Key.Backspace);
        player.Press(Key.V, Modifiers.Control);
        // The caret stands after the pasted word, so the word erased is "one" with its space.
        player.Press(Key.Delete, Modifiers.Control);
        // Text set by code raises no Changed, which is why the list below ends with four entries.
        field.Text = "set by code";

        Assert.Equal(["one two three", "one two ", "threeone two ", "three two "], changes);
    }

    [Fact]
    public void The_pointer_selects_in_text_that_has_scrolled_sideways()
    {
        var field = Focused(Inputs.Field("Text"));
        player.Type("a long way before the very last word");
        // The field shows the end of the text, so 30 from its right edge falls within the last
        // word.
        var lastWord = field.ToWindow(new Vector2(field.Size.X - 30, 24));

        // The pause keeps the tap that gave the focus apart from the two that follow, which
        // together select a word.
        player.Wait(0.5f);
        player.TapAt(lastWord);
        player.TapAt(lastWord);
        player.Type("line");
        Assert.Equal("a long way before the very last line", field.Text);

        player.Wait(0.5f);
        // Ends at the window's left edge, far outside the field, so the selection has to run back
        // through the text that is scrolled out of sight.
        player.Drag(field.ToWindow(new Vector2(field.Size.X - 4, 24)), default(Vector2) with { Y = lastWord.Y });
        player.Press(Key.Delete);
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void A_password_reaches_the_clipboard_only_while_it_is_revealed()
    {
        var field = Focused(Inputs.Password("Password"));
        player.Type("secret");
        player.Press(Key.A, Modifiers.Control);
        player.Press(Key.C, Modifiers.Control);
        player.Press(Key.X, Modifiers.Control);
        // While masked, cutting must neither fill the clipboard nor erase the text.
        Assert.Equal(("secret", ""), (field.Text, player.Platform.Clipboard));

        player.Tap("Show password");
        // Everything was selected before the reveal, yet the letter is added at the end, so the
        // tap on the button has dropped the selection.
        player.Type("s");
        player.Press(Key.A, Modifiers.Control);
        player.Press(Key.C, Modifiers.Control);
        Assert.Equal("secrets", player.Platform.Clipboard);
        // Hiding the field masks it again, so a revealed password does not stay readable when it
        // returns.
        Assert.True(field.Hide().Masked);
    }

    [Fact]
    public void Enter_starts_a_line_in_a_text_area_and_submits_with_control()
    {
        var field = Focused(Inputs.TextArea("Message"));
        var submitted = 0;
        field.Submitted += () => submitted++;

        player.Type("11");
        player.Press(Key.Enter);
        player.Type("2222");
        // The caret was after the fourth digit, but the line above has only two, so it lands at
        // that line's end.
        player.Press(Key.Up);
        player.Type("!");
        player.Press(Key.Enter, Modifiers.Control);

        Assert.Equal(("11!\n2222", 1), (field.Text, submitted));
    }

    [Fact]
    public void A_field_left_alone_lets_the_app_sleep_and_stops_typing_when_it_goes()
    {
        var field = Focused(Inputs.Field("Text"));
        // A caret that blinked on for ever would ask for a draw in the two seconds after this, so
        // it must have come to rest by then.
        player.Wait(6);
        player.Draw();
        player.Wait(2);
        Assert.False(player.Stage.NeedsDraw);
        Assert.True(player.Platform.IsTyping);

        field.Destroy();
        player.Step();
        Assert.False(player.Platform.IsTyping);
    }

    TextField Focused(TextField field)
    {
        // The tap finds the field by its placeholder, so the field must still be empty. The width
        // of 220 is what makes long text scroll sideways.
        player.Show(field.Wide(220).Centered()).Tap(field.Placeholder);
        return field;
    }
}
