namespace Quillanor.App;

/// <summary>The pieces that every template is built from, placed and wired with the words of <see cref="Placing"/>.</summary>
public static partial class Kit
{
    /// <summary>An object of the world, or one that only carries components.</summary>
    public static SceneObject Node(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).Holding(children);

    /// <summary>An interface element that draws nothing. It has no size until it is given one.</summary>
    public static SceneObject Group(string name, params IEnumerable<SceneObject> children) =>
        Node(name, children).With(new UIRect());

    /// <summary>A canvas over the whole screen, with a <see cref="UIRoot"/>.</summary>
    public static SceneObject Overlay(string name, int layer, params IEnumerable<SceneObject> children) =>
        Group(name, children).With(new Canvas { SortOrder = layer }, new UIRoot());

    public static SceneObject Icon(string pictureId, float size) => Icon(Pictures.Get(pictureId), size);

    /// <summary>A picture, as large as fits a square. Without a sprite it waits for code to set one.</summary>
    public static SceneObject Icon(Sprite? sprite, float size) =>
        Group("icon").With(new Image { Sprite = sprite }).Sized(size, size);

    /// <summary>A picture that code sets by name.</summary>
    public static SceneObject IconField(string name, float size) => Icon(sprite: null, size).Keyed(name);

    /// <summary>A picture stretched over the whole parent.</summary>
    public static SceneObject Background(string pictureId) =>
        Group("background").With(new Image { Sprite = Pictures.Get(pictureId), KeepsProportions = false })
            .With(new Cover()).Filling();

    /// <summary>One colour over the whole parent.</summary>
    public static SceneObject Wash(Color color) => Group("wash").With(new Image { IsSolid = true, Color = color }).Filling();

    public static SceneObject Panel(Sprite skin, float width, float height, params IEnumerable<SceneObject> children) =>
        Group(skin.Name, children).On(skin).Sized(width, height);

    /// <summary>A text shown as it is given. Like all texts it sizes itself until it is given a width or a size.</summary>
    public static SceneObject Literal(string text, TextStyle style) => Group("text").With(
        new Label
        {
            Text = text,
            FontSize = style.Size,
            IsBold = style.IsBold,
            Color = style.Color,
            OutlineColor = Palette.Ink,
            OutlineWidth = style.Outline,
        },
        new SizeFitter { FitsWidth = true, FitsHeight = true });

    /// <summary>A text that follows the player's language.</summary>
    public static SceneObject Text(string key, TextStyle style) =>
        Literal("", style).With(new LocalizationComponent { locaKey = key });

    /// <summary>A text that code sets by name.</summary>
    public static SceneObject LabelField(string name, TextStyle style) => Literal("", style).Keyed(name);

    /// <summary>Children from left to right. Like a column and a grid, it sizes itself until it is given a size.</summary>
    public static SceneObject Row(params IEnumerable<SceneObject> children) =>
        Fitted("row", new StackLayout(Axis.Horizontal) { Spacing = 16 }, children);

    public static SceneObject Column(params IEnumerable<SceneObject> children) =>
        Fitted("column", new StackLayout(Axis.Vertical) { Spacing = 24 }, children);

    public static SceneObject Grid(int columns, Vector2 cell, float spacing, params IEnumerable<SceneObject> children) =>
        Fitted("grid", new GridLayout(columns, cell) { Spacing = new Vector2(spacing) }, children);

    public static SceneObject Gap(float size) => Group("gap").Sized(size, size);

    /// <summary>A window of a fixed size onto a row, column or grid.</summary>
    public static SceneObject Scroll(Axis axis, float width, float height, SceneObject content) =>
        Group("scroll", content.Docked(axis == Axis.Vertical ? Anchor.Top : Anchor.Left)).Sized(width, height).With(
            new Mask(),
            new ScrollView { Content = content.Rect!, Horizontal = axis == Axis.Horizontal, Vertical = axis == Axis.Vertical });

    /// <summary>
    /// A scroll view with a button for each way that shows whether there is more that way, and goes there. The buttons
    /// stand in a room of their own after the view, which is there only while the content does not fit, and so never
    /// hide what is in the view.
    /// </summary>
    public static SceneObject ScrollWithArrows(Axis axis, float width, float height, SceneObject content)
    {
        var scroll = Scroll(axis, width, height, content);
        var view = scroll.Require<ScrollView>();
        var (turn, across) = axis == Axis.Horizontal ? (0, Axis.Vertical) : (90, Axis.Horizontal);
        var before = Arrow("more_before", turn + 180, () => view.Page(-1));
        var after = Arrow("more_after", turn, () => view.Page(1));
        var room = Fitted("arrows", new StackLayout(across) { Spacing = 12 }, [before, after]).Hidden();
        var arrows = new ScrollArrows { view = view, before = before, after = after, room = room };
        var stack = new StackLayout(axis) { Spacing = 10 };
        return Group("scroll_with_arrows", scroll.Growing(), room).With(stack, arrows).Sized(width, height);

        // The picture points to the right.
        static SceneObject Arrow(string name, float degrees, Action onClick) =>
            Panel(Skin.Gold, TapSize, TapSize, Icon("ui/arrow", 60).Turned(degrees)).Called(name).Pressable(onClick);
    }

    /// <summary>An empty bar; code sets the <see cref="Image.FillAmount"/> of <paramref name="fill"/>.</summary>
    public static SceneObject Bar(float width, float height, out Image fill) =>
        Panel(Skin.Track, width, height,
            Group("fill").With(new Image { Sprite = Skin.TrackFill, FillAmount = 0 }).Filling(7).Into(out fill));

    private static SceneObject Fitted(string name, LayoutGroup layout, IEnumerable<SceneObject> children) =>
        Group(name, children).With(layout, new SizeFitter { FitsWidth = true, FitsHeight = true });
}
