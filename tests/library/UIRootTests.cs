/*
 * Checks the root that lets game code reach interface elements by name: setting texts, sizes,
 * positions, progress and click actions. Elements register through a UIRootEntry, and one name may
 * stand for several of them. Entry adds a registered element below the shared root, after which a
 * test calls the root and looks at the components. The typewriter, which UIWriteText uses to
 * reveal text over time, is tested here too, with the harness moving time forward.
 */
namespace Quillanor.Tests.Library;

public sealed class UIRootTests : IDisposable
{
    private static readonly Rect Square = new(0, 0, 200, 200);

    private readonly Harness _game = new();
    private readonly UIRoot _root = BareElements.Overlay().Add<UIRoot>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void One_call_reaches_every_live_label_of_a_name()
    {
        var (rich, plain) = (Entry<Label>("title"), Entry<PlainLabel>("title"));
        var (gone, other) = (Entry<Label>("title"), Entry<Label>("other"));
        gone.Owner.DestroyNow();
        rich.Color = Color.Black;
        // No colour is given, so the black set before must survive. PlainLabel has whole font
        // sizes, and 12.5 becomes 12.
        _root.UISetText("title", "Hello", fontSize: 12.5f);
        // A name without entries is no error.
        _root.UISetText("unknown", "Nobody");

        Assert.Equal(("Hello", 12.5f, Color.Black), (rich.Text, rich.FontSize, rich.Color));
        Assert.Equal(("Hello", 12, "", ""), (plain.Text, plain.FontSize, gone.Text, other.Text));
    }

    [Fact]
    public void Entries_that_are_nested_or_were_never_active_are_found_only_when_taken_in()
    {
        var nested = _root.Owner.AddElement("nested", Square, new UIRoot()).Require<UIRoot>();
        nested.Owner.AddElement("a", Square, new UIRootEntry());
        var off = _root.Owner.AddElement("off", Square);
        // Switched off before the entry is added, the element has had no chance to register. The
        // entry also goes by "a" instead of the object's own name.
        off.Active = false;
        off.Add(new UIRootEntry { OverwriteName = "a" });
        Assert.Equal((0, 1), (Count(_root), Count(nested)));

        _root.RegisterAllChildrenManually();
        // Taking in all children moves the nested root's entry over to this root, so the nested
        // count drops to zero.
        Assert.Equal((2, 0), (Count(_root), Count(nested)));
        _root.UIShow("a", true);
        // Showing activates the second element, and its own registration must not add it a second
        // time.
        Assert.Equal((2, true), (Count(_root), off.Active));
        Assert.Equal([_root, nested], _root.EnumChildRoots());

        static int Count(UIRoot root) => root.EnumComponents<UIRect>("a").Count();
    }

    [Fact]
    public void A_creation_step_on_the_root_already_finds_the_elements_below()
    {
        var (panel, label) = (new SceneObject("panel"), new Label());
        // The greeter comes before the root and the label, and the panel joins the scene last. Its
        // OnCreate finds the title only if entries are registered before creation steps run.
        panel.Add<Greeter>();
        panel.Add<UIRoot>();
        panel.AddElement("title", Square, label, new UIRootEntry());
        Scene.Add(panel);
        Assert.Equal("Hello", label.Text);
    }

    [Fact]
    public void Errors_are_logged_for_a_failed_visit_and_for_an_entry_without_a_root()
    {
        Image[] images = [Entry<Image>("icon"), Entry<Image>("icon")];
        // The first image throws, which is logged, and the second is still visited. The entry
        // added next, with no root above it, causes the second error.
        _root.VisitComponents<Image>("icon", image => image.Alpha = image == images[0] ? throw new FormatException() : 0);
        Scene.Add(new UIRootEntry());
        Assert.Equal((0, 2), (images[1].Alpha, _game.Log.TakeErrors().Count));
    }

    [Fact]
    public void Sizes_places_and_progress_change_only_what_is_named()
    {
        var bar = Entry<Image>("bar");
        _root.UISetSize("bar", x: 300);
        _root.UISetPosition("bar", new Vector2(10, 20));
        // The width changes and the height stays 200. Position and screen area count y from
        // opposite edges, so 20 + 200 is taken from the screen height.
        Near.Equal(new Rect(10, Screen.Height - 220, 300, 200), bar.Rect.ScreenArea);

        _root.UISetProgress("bar", UIRoot.ProgressAxis.X, 1.7);
        _root.UISetProgress("bar", UIRoot.ProgressAxis.Y, -0.5f, Color.Black);
        // Progress is limited to the range from 0 to 1, and each call scales its own axis: 1.7
        // becomes 1 and -0.5 becomes 0.
        Assert.Equal((new Vector3(1, 0, 1), Color.Black), (bar.Owner.LocalScale, bar.Color));
    }

    [Fact]
    public void A_click_action_replaces_the_last_one_but_not_the_templates()
    {
        var heard = "";
        // An action bound directly to the button stands apart from the one set through the root,
        // so it outlasts both calls.
        Entry<Button>("ok").Clicked.Bind(() => heard += "bound ");
        _root.UIOnClick("ok", () => heard += "first");
        _root.UIOnClick("ok", () => heard += "second");
        _game.Click("ok");
        Assert.Equal("bound second", heard);
    }

    [Fact]
    public void A_typewriter_reports_only_the_text_that_it_writes_to_its_end()
    {
        var (label, finishes) = (Entry<Label>("line"), 0);
        var writer = label.Owner.Add(new TypeWriter { textWidget = label, charsPerSecond = 0.5f });
        writer.onFinished.Add(() => finishes++);
        _root.UIWriteText("line", "Cut short");
        // Finishing by hand shows the whole text but does not count as a finish, and neither does
        // replacing a text that is still being written.
        writer.FinishWriting();
        Assert.Equal(("Cut short", false), (label.Text, writer.isWritingText));

        _root.UIWriteText("line", "Replaced");
        _root.UIWriteText("line", "Hi🌷");
        Assert.Equal("H", label.Text);
        _game.Run(2);
        _game.Capture().Dispose();
        _game.Run(1);
        // The flower takes two UTF-16 units and must appear whole, not as half a pair. The report
        // comes later, and once.
        Assert.Equal(("Hi🌷", true, 0), (label.Text, writer.isWritingText, finishes));
        _game.Run(10);
        Assert.Equal((false, 1), (writer.isWritingText, finishes));
    }

    [Fact]
    public void A_typewriter_on_a_hidden_label_shows_its_first_letter_at_once_and_the_rest_once_it_is_shown()
    {
        var (label, finishes) = (Entry<Label>("line"), 0);
        var writer = label.Owner.Add(new TypeWriter { textWidget = label, charsPerSecond = 10 });
        writer.onFinished.Add(() => finishes++);
        label.Text = "Old line";
        label.Owner.Active = false;

        writer.WriteText("Hello");
        _game.Run(1);
        // A second passes while the label is hidden, and the text stays at its first letter.
        Assert.Equal(("H", true), (label.Text, writer.isWritingText));
        label.Owner.Active = true;
        _game.Run(0.25);
        label.Owner.Active = false;
        _game.Run(1);
        // In 0.25 seconds at ten letters a second, two more letters are due: "H" becomes "Hel".
        // Hiding the label again stops the writing there without losing its place.
        Assert.Equal("Hel", label.Text);
        label.Owner.Active = true;
        _game.Run(1);

        Assert.Equal(("Hello", false, 1), (label.Text, writer.isWritingText, finishes));
    }

    /// <summary>
    /// The entry takes its name from the object, so the name given here is the one to use with the
    /// root.
    /// </summary>
    private T Entry<T>(string name) where T : Component, new() =>
        _root.Owner.AddElement(name, Square, new T(), new UIRootEntry()).Require<T>();

    private sealed class Greeter : Component
    {
        protected override void OnCreate() => Owner.Require<UIRoot>().UISetText("title", "Hello");
    }
}
