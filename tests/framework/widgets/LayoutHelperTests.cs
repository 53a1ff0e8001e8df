/*
 * Checks the helpers that place, scroll and reuse items: rows that are measured at once, a grid of
 * fixed points, scrolling an item to the middle, taps within a list, and rows that are bound
 * again. List builds the scrolling column shared by the scroll tests and steps the game once, so
 * that positions are settled before they are read.
 */
using Quillanor.App;
using static Quillanor.App.Kit;

namespace Quillanor.Tests.Framework;

public sealed class LayoutHelperTests : WidgetTest
{
    [Fact]
    public void Nested_rows_know_their_size_before_the_frame_ends()
    {
        var row = Scene.Add(Row(Row(Gap(50), Gap(50)), Gap(30)).With(new ContentFitterRefresh()), Page);
        // No step runs before this check, so the size must be ready at once. The squares take 50 +
        // 50 + 30 = 130 of the width, and the two rows add the other 32.
        Assert.Equal(new Vector2(162, 50), row.Rect!.Size);
    }

    [Fact]
    public void A_custom_grid_shows_as_many_children_as_it_has_points()
    {
        List<SceneObject> points = [Scene.Add(Gap(1).At(-100, 20), Page), Scene.Add(Gap(1).At(300, 0), Page)];
        // Four children, one of them hidden, meet two points. Afterwards exactly two are active,
        // and they stand on the points in the order of the list.
        var grid = Show(new UICustomGrid { fixedColumnPoints = points }).Owner.Holding(Gap(9), Gap(9).Hidden(), Gap(9), Gap(9));
        Game.Step();

        var shown = grid.Children.Where(child => child.Active);
        Assert.Equal(points.Select(point => point.Position), shown.Select(child => child.Position));
    }

    /// <summary>
    /// The last column is the offset from the middle. Of ten items the sixth can reach it. The last
    /// one stops 100 below, because the content ends there, and in a list of three everything fits,
    /// so the first stays 100 above.
    /// </summary>
    [Theory]
    [InlineData(10, 5, false, 0)]
    [InlineData(10, 5, true, 0)]
    [InlineData(10, 9, true, -100)]
    [InlineData(3, 0, false, 100)]
    public void An_item_is_scrolled_as_near_to_the_middle_as_the_content_allows(int count, int index, bool animated, float above)
    {
        var view = List(count, out var items).Add<ScrollRectEnsureVisible>();
        view.CenterOnItem(items[index].Rect!, animated, 0.3f);
        Game.Run(0.3);
        Near.Equal(Screen.Center + new Vector2(0, above), items[index].ScreenPoint);
    }

    [Fact]
    public void An_item_that_takes_taps_still_lets_its_list_be_dragged()
    {
        var view = List(10, out var items).Require<ScrollView>();
        // The second of the three visible squares lies in the middle, where both the click and the
        // drag begin.
        items[1].Add(new ScrollRectHelper { iname = "second", scrollRect = view });
        Game.Click(Screen.Center);
        Game.Drag(Screen.Center, Screen.Center + new Vector2(0, 240));

        Assert.Equal(["Clicked item : second"], Game.Log.Lines);
        // The content is 1000 high in a window of 300, so 700 can be scrolled. A drag of 240 moves
        // about a third of that, which takes the position from 1 at the top to well below 0.8. The
        // single log line shows that the drag did not count as a click.
        Assert.True(view.NormalizedPosition.Y < 0.8f);
    }

    [Fact]
    public void A_reused_row_undoes_each_binding_before_the_next()
    {
        var row = Show(new DynamicListEntryComponent());
        // The first action binds and the second undoes it. The undo "b" must run before "c" so
        // that two bindings do not overlap, and destroying the row runs the outstanding "d".
        row.Init(Note("a"), Note("b"));
        row.Init(Note("c"), Note("d"));
        row.Owner.DestroyNow();
        Assert.Equal("a b c d", Heard());
    }

    [Fact]
    public void A_thumbnail_table_shows_a_picture_and_a_text_in_each_row()
    {
        Scene.Add(new ObjectRecycler());
        var table = Show(new ThumbnailTextTable
        {
            ContentTemplate = new("row", () =>
                Row(IconField("thumbnail", 40), LabelField("text", TextStyle.Body)).With(new UIRoot())),
        });
        table.Set([new(Skin.Gold, "one"), new(Skin.Gold, "two"), new(Skin.Gold, "three")]);
        // A shorter list after a longer one: the third row must vanish, and the rows that remain
        // must take on the new picture and text.
        table.Set([new(Skin.Green, "one"), new(Skin.Gold, "zwei")]);

        Assert.Equal(["one", "zwei"], Game.Texts(table.Owner));
        Assert.Equal([Skin.Green, Skin.Gold], table.Owner.GetAllBelow<Image>().Select(image => image.Sprite));
    }

    /// <summary>A window that shows three squares of a column.</summary>
    private SceneObject List(int count, out SceneObject[] items)
    {
        items = [.. Enumerable.Range(0, count).Select(_ => Gap(100))];
        var list = Scene.Add(Scroll(Axis.Vertical, 100, 300, Column(items).Spaced(0)), Page);
        Game.Step();
        return list;
    }
}
