namespace Quillanor.App;

/// <summary>The nine points of a rectangle that an element can hang on.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>The words that place, size and wire the objects of a template. Each returns the object, so that they chain.</summary>
public static class Placing
{
    extension(SceneObject element)
    {
        /// <summary>Puts the element's centre this far from its parent's.</summary>
        public SceneObject At(float x, float y) => element.At(Anchor.Center, x, y);

        /// <summary>Puts the element's centre this far from a point of its parent, with y up.</summary>
        public SceneObject At(Vector2 anchor, float x = 0, float y = 0) => element.With<UIRect>(rect =>
            (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (anchor, anchor, new Vector2(x, y)));

        /// <summary>Puts a corner or edge of the element on the same one of its parent, moved by x and y.</summary>
        public SceneObject Docked(Vector2 anchor, float x = 0, float y = 0) =>
            element.At(anchor, x, y).With<UIRect>(rect => rect.Pivot = anchor);

        /// <summary>Gives a fixed size, also to a text, row or column that would size itself.</summary>
        public SceneObject Sized(float width, float height) => element.Wide(width).High(height);

        /// <summary>Fixes the width. A text then wraps and grows downwards.</summary>
        public SceneObject Wide(float width)
        {
            element.Get<SizeFitter>()?.FitsWidth = false;
            return element.With<UIRect>(rect => rect.Size = rect.Size with { X = width });
        }

        public SceneObject High(float height)
        {
            element.Get<SizeFitter>()?.FitsHeight = false;
            return element.With<UIRect>(rect => rect.Size = rect.Size with { Y = height });
        }

        /// <summary>Makes the element as large as its parent, less a margin.</summary>
        public SceneObject Filling(float margin = 0) => element.Filling(margin, margin, margin, margin);

        public SceneObject Filling(float left, float top, float right, float bottom) =>
            element.Sized(-left - right, -top - bottom).With<UIRect>(rect =>
                (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) =
                    (Vector2.Zero, Vector2.One, new Vector2(left - right, bottom - top) / 2));

        /// <summary>In a row or column, takes the room that the others leave.</summary>
        public SceneObject Growing(float share = 1) => element.With(new LayoutItem { Grow = share });

        /// <summary>In a row or column, keeps its own place and takes no room.</summary>
        public SceneObject Floating() => element.With(new LayoutItem { IsIgnored = true });

        public SceneObject Spaced(float spacing) => element.With<StackLayout>(stack => stack.Spacing = spacing);

        public SceneObject Padded(float x, float y) => element.With<LayoutGroup>(group => group.Padding = new Vector2(x, y));

        /// <summary>Says where a text's lines, or a group's children, go when there is room to spare.</summary>
        public SceneObject Aligned(Vector2 anchor)
        {
            element.Get<LayoutGroup>()?.Alignment = new Vector2(anchor.X, 1 - anchor.Y);
            element.Get<TextGraphic>()?.Align = (TextAlign)(anchor.X * 2);
            element.Get<TextGraphic>()?.StartsAtTop = anchor.Y == 1;
            return element;
        }

        /// <summary>Draws a panel behind a row, column or group.</summary>
        public SceneObject On(Sprite skin) => element.With(new Image { Sprite = skin });

        public SceneObject Tinted(Color color) => element.With<Graphic>(graphic => graphic.Color = color);

        public SceneObject Scaled(float scale)
        {
            element.LocalScale = new Vector3(scale);
            return element;
        }

        public SceneObject Turned(float degrees)
        {
            element.LocalEulerAngles = new Vector3(0, 0, degrees);
            return element;
        }

        /// <summary>Starts switched off. Its <see cref="UIRoot"/> knows its name only once it has been on, or was told.</summary>
        public SceneObject Hidden()
        {
            element.Active = false;
            return element;
        }

        /// <summary>Keeps the pointer from what lies under it.</summary>
        public SceneObject Blocking() => element.With(new PointerBlocker());

        /// <summary>Names the object, for tests and searches.</summary>
        public SceneObject Called(string name)
        {
            element.Name = name;
            return element;
        }

        /// <summary>Names the element and lets code reach it by that name through the nearest <see cref="UIRoot"/>.</summary>
        public SceneObject Keyed(string name) => element.Called(name).With(new UIRootEntry());

        public SceneObject With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                element.Add(component);
            return element;
        }

        /// <summary>Adjusts a component that the object has.</summary>
        public SceneObject With<T>(Action<T> adjust) where T : Component
        {
            adjust(element.Require<T>());
            return element;
        }

        public SceneObject Holding(params IEnumerable<SceneObject> children)
        {
            foreach (var child in children)
                child.SetParent(element);
            return element;
        }

        /// <summary>Wires a field to this object, or to the first component of the field's type on it or below it.</summary>
        public SceneObject Into<T>(out T field) where T : class?
        {
            field = element as T ?? element.Subtree().SelectMany(each => each.Components).OfType<T>().FirstOrDefault()
                ?? throw new InvalidOperationException($"{element} has no {typeof(T).Name}.");
            return element;
        }
    }
}
