/*
 * Drives a text field through simulated clicks, keys and a clipboard, then checks what it holds
 * and submits. The constructor puts one field, limited to 8, on an overlay that both tests share.
 */
namespace Quillanor.Tests.Platform;

public sealed class TextFieldTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly TextField _field;

    public TextFieldTests()
    {
        var label = new PlainLabel();
        _field = new TextField { Display = label, MaxLength = 8 };
        BareElements.Overlay().AddElement("field", new(0, 0, 600, 100), label, _field);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_has_the_keyboard_from_a_click_on_it_until_a_click_elsewhere()
    {
        List<string> submitted = [];
        _field.Submitted.Add(submitted.Add);
        _game.Type("early");
        _game.Click("field");
        // The tulip is two UTF-16 units, yet one Backspace must remove it whole.
        _game.Type("ab🌷");
        _game.Press(Key.Backspace);
        _game.Press(Key.Enter);
        _game.Click(Screen.Center);
        _game.Type("late");

        Assert.Equal(["ab"], submitted);
        Assert.Equal(("ab", false), (_field.Display.Text, _game.Runtime.Input.WantsText));
    }

    [Fact]
    public void Pasting_keeps_to_one_line_and_cuts_at_the_limit_between_characters()
    {
        // Without its line break the text reaches 7 units at "onefour"; the tulip needs two more,
        // and a cut at 8 would split it.
        _game.Device.Clipboard = "one\nfour🌷 and more";
        _field.Focus();
        _game.Runtime.Input.PressKey(Key.Control);
        _game.Press(Key.V);
        Assert.Equal("onefour", _field.Text);
    }
}
