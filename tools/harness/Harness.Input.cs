namespace Quillanor.Tools;

/// <summary>Input goes through the game's own queue, so only what a player could reach can be pressed.</summary>
public partial class Harness
{
    /// <summary>The one active element of that name that lies on top, optionally below another object.</summary>
    public SceneObject Element(string name, SceneObject? within = null)
    {
        var named = VisibleObjects(within).Where(each => each.Name == name && each.Rect != null).ToList();
        return named.Find(CanReach) ?? named.FirstOrDefault()
            ?? throw new InvalidOperationException($"No element \"{name}\" is shown.");
    }

    public bool IsShown(string name, SceneObject? within = null) => VisibleObjects(within).Any(each => each.Name == name);

    /// <summary>The texts of all active labels, optionally only of those below an object.</summary>
    public List<string> Texts(SceneObject? within = null) =>
        [.. VisibleObjects(within).Select(each => each.Get<TextGraphic>()?.Text).OfType<string>().Where(text => text.Length > 0)];

    /// <summary>Whether a press in the middle of an element would go to it.</summary>
    public bool CanReach(SceneObject element) =>
        element.IsActiveInScene && Screen.Area.Contains(CenterOf(element))
        && Input.ElementsAt(CenterOf(element)) is [var top, ..] && top.IsWithin(element);

    public static Vector2 CenterOf(SceneObject element) => element.Rect!.ScreenArea.Center;

    public void Click(string name, SceneObject? within = null) => Click(Element(name, within));

    /// <summary>Clicks the middle of an element, and throws when something else is in the way.</summary>
    public void Click(SceneObject element)
    {
        if (!CanReach(element))
        {
            var cover = Input.ElementsAt(CenterOf(element)).FirstOrDefault();
            throw new InvalidOperationException($"{element} is off the screen or under {cover}.");
        }
        Click(CenterOf(element));
    }

    public void Click(Vector2 screenPoint) => Hold(screenPoint, seconds: 1.0 / FramesPerSecond);

    public void Hold(Vector2 screenPoint, double seconds)
    {
        Runtime.Input.Press(screenPoint);
        Run(seconds);
        Runtime.Input.Release(screenPoint);
        Step();
    }

    public void Drag(SceneObject from, SceneObject to) => Drag(CenterOf(from), CenterOf(to));

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Runtime.Input.Press(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Step();
            Runtime.Input.Move(Vector2.Lerp(from, to, (float)frame / frames));
        }
        Step();
        Runtime.Input.Release(to);
        Step();
    }

    public void TurnWheel(Vector2 screenPoint, float notches)
    {
        Runtime.Input.TurnWheel(screenPoint, notches);
        Step();
    }

    public void Press(Key key)
    {
        Runtime.Input.PressKey(key);
        Runtime.Input.ReleaseKey(key);
        Step();
    }

    public void Type(string text)
    {
        Runtime.Input.Type(text);
        Step();
    }

    private IEnumerable<SceneObject> VisibleObjects(SceneObject? within)
    {
        Runtime.MakeCurrent();
        return (within == null ? Scene.Roots : [within])
            .Where(top => top.IsActiveInScene)
            .SelectMany(top => top.Subtree(includeInactive: false));
    }
}
