/*
 * Checks where elements end up when anchors, stacks, grids and fitters place them. Anchored
 * rectangles are looked at straight after a change, while the tests of layout groups call Step
 * first, since groups arrange their children during a frame. Expected places are in screen units
 * with y pointing up, mostly read through Seen. The harness is made before the canvas, as fields
 * are set in the order in which they stand.
 */
namespace Quillanor.Tests.Platform;

public sealed class LayoutTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly SceneObject _canvas = BareElements.Overlay();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Anchored_elements_follow_their_parent_as_it_grows()
    {
        var panel = _canvas.AddElement("panel", new(100, 100, 400, 200));
        // With the anchors at opposite corners, the size is what is added to the parent's: -20
        // leaves a margin of 10 on each side.
        var stretched = panel.AddElement("stretched", default).Rect!;
        (stretched.AnchorMax, stretched.Size) = (Vector2.One, new Vector2(-20));
        // This rectangle is centred on the parent's lower left corner, so its offset is zero, and
        // moving anchors and pivot to one puts it exactly on the upper right corner.
        var corner = panel.AddElement("corner", new(-25, -25, 50, 50)).Rect!;
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        Near.Equal(new Vector3(500, 300, 0), corner.Owner.Position);

        // The panel grows about its middle at (300, 200), so its lower left corner moves from
        // (100, 100) to (0, 0).
        panel.Rect!.Size = new Vector2(600, 400);
        Near.Equal(new Rect(10, 10, 580, 380), stretched.ScreenArea);
        Near.Equal(new Vector3(600, 400, 0), corner.Owner.Position);
    }

    [Fact]
    public void What_hangs_below_follows_every_change_above_it_whether_it_was_looked_at_in_between_or_not()
    {
        var panel = new SceneObject("panel");
        var frame = panel.Add(new UIRect { Size = new(400, 200) });
        var inner = Stretched(Stretched(panel, 10), 5);
        var corner = new SceneObject("corner");
        var mark = corner.Add(new UIRect { AnchorMin = Vector2.One, AnchorMax = Vector2.One });
        corner.SetParent(inner);
        var hook = new SceneObject("hook without a rectangle");
        hook.SetParent(corner);
        // Margins of 10 and 5 leave 370 by 170 of 400 by 200. The hook sits at the upper right
        // corner, half of that from the middle.
        Near.Equal(new Vector3(185, 85, 0), hook.Position);

        // The size changes twice with no look in between, then the margin in the middle of the
        // chain changes too: 800 - 40 - 10 = 750, half of which is 375.
        frame.Size = new(600, 300);
        frame.Size = new(800, 400);
        inner.Parent!.Rect!.Size = new(-40, -40);
        Near.Equal(new Vector3(375, 175, 0), hook.Position);

        mark.AnchoredPosition = new(-5, 0);
        frame.Size = new(200, 100);
        Scene.Add(panel, _canvas);
        frame.AnchoredPosition = new(100, 100);
        // Measured from the panel, the panel's own move drops out: (200 - 40 - 10) / 2 = 75, less
        // the mark's offset of 5, gives 70.
        Near.Equal(new Vector3(70, 25, 0), panel.ToLocal(hook.Position));

        static SceneObject Stretched(SceneObject parent, float inset)
        {
            var element = new SceneObject("stretched");
            // The margin is taken off on both sides, hence twice.
            element.Add(new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new(-2 * inset) });
            element.SetParent(parent);
            return element;
        }
    }

    [Fact]
    public void A_row_shares_its_spare_room_and_passes_over_hidden_and_ignored_children()
    {
        var layout = new StackLayout(Axis.Horizontal) { Spacing = 10, Padding = new(20) };
        var row = _canvas.AddElement("row", new(0, 0, 1000, 100), layout);
        var first = row.AddElement("first", new(0, 0, 100, 40));
        var badge = row.AddElement("badge", new(5, 5, 10, 10), new LayoutItem { IsIgnored = true });
        var narrow = row.AddElement("narrow", new(0, 0, 1, 40), new LayoutItem { Grow = 1 });
        var wide = row.AddElement("wide", new(0, 0, 1, 60), new LayoutItem { Grow = 3 });
        _game.Step();
        // Of 1000, padding takes 40, two gaps 20 and the first child 100. The remaining 840 are
        // shared 1 to 3, as 210 and 630. The ignored badge takes neither room nor a gap.
        Near.Equal(new Rect(130, 30, 210, 40), Seen(narrow));
        Near.Equal(new Rect(350, 20, 630, 60), Seen(wide));
        Near.Equal(new Rect(5, 5, 10, 10), Seen(badge));

        first.Active = false;
        _game.Step();
        // Without the first child one gap is left, so a quarter of 950 goes to the narrow one.
        Near.Equal(new Rect(20, 30, 237.5f, 40), Seen(narrow));
    }

    [Fact]
    public void A_longer_text_makes_every_fitted_column_around_it_grow_within_one_frame()
    {
        var outer = Column(_canvas);
        var label = new Label { Text = "Short" };
        Column(outer).AddElement("text", default, label, new SizeFitter { FitsHeight = true });
        var footer = outer.AddElement("footer", new(0, 0, 10, 50));
        _game.Step();
        var oneLine = label.Rect.Height;

        label.Text = "A text that is far too long for one line of such a narrow column";
        // One Step must carry the new height from the label through the inner column to the outer
        // one.
        _game.Step();
        Assert.True(label.Rect.Height > 2 * oneLine);
        Assert.False(label.Overflows);
        Assert.Equal(label.Rect.Height + 50, outer.Rect!.Height);
        // The footer's top meets the label's bottom, so it was moved down in the same frame.
        Assert.Equal(label.Rect.ScreenArea.Y, Seen(footer).Max.Y, tolerance: 0.01);

        // The column starts with no height and gets it from its fitter; its width stays 300, which
        // is what makes the text wrap.
        static SceneObject Column(SceneObject parent) => parent.AddElement(
            "column",
            new(0, 900, 300, 0),
            new StackLayout(Axis.Vertical) { StretchesAcross = true },
            new SizeFitter { FitsHeight = true });
    }

    [Fact]
    public void A_grid_fills_from_the_top_left_and_closes_up_when_a_cell_goes()
    {
        var layout = new GridLayout(2, new Vector2(100, 50)) { Spacing = new(10), Alignment = Vector2.Zero };
        var grid = _canvas.AddElement("grid", new(0, 0, 500, 500), layout);
        var cells = Enumerable.Range(0, 3).Select(_ => grid.AddElement("cell", default)).ToList();
        _game.Step();
        // The third cell opens the second row: 500 - 50 - 10 - 50 = 390.
        Near.Equal(new Rect(0, 390, 100, 50), Seen(cells[2]));

        cells[0].DestroyNow();
        _game.Step();
        // It is now the second cell, so it moves up to the first row, one cell and one gap from
        // the left.
        Near.Equal(new Rect(110, 450, 100, 50), Seen(cells[2]));
    }

    [Fact]
    public void Changing_the_settings_of_a_group_moves_its_children()
    {
        var layout = new StackLayout(Axis.Horizontal) { Alignment = Vector2.Zero };
        var row = _canvas.AddElement("row", new(0, 0, 500, 100), layout);
        row.AddElement("first", new(0, 0, 100, 100));
        var second = row.AddElement("second", new(0, 0, 100, 100));
        _game.Step();

        // Only the setting changes and no child is touched, so the group itself has to notice.
        layout.Spacing = 30;
        _game.Step();
        Assert.Equal(130, Seen(second).X);
    }

    private static Rect Seen(SceneObject element) => element.Rect!.ScreenArea;
}
