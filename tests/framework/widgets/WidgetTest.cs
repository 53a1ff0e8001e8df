using Quillanor.App;
using static Quillanor.App.Kit;

namespace Quillanor.Tests.Framework;

/// <summary>An empty game with one canvas, and a record of the events that a test listens to.</summary>
public abstract class WidgetTest : IDisposable
{
    private readonly List<string> _heard = [];

    protected WidgetTest() => Page = Scene.Add(Overlay("page", 0));

    protected Harness Game { get; } = new();
    protected SceneObject Page { get; }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    /// <summary>Puts components on a square in the middle of the screen, and answers the first.</summary>
    protected T Show<T>(T component, params Component?[] others) where T : Component
    {
        Group("widget").Sized(200, 200).With([component, .. others.OfType<Component>()]).SetParent(Page);
        return component;
    }

    /// <summary>A listener that leaves its name in the record.</summary>
    protected Action Note(string name) => () => _heard.Add(name);

    /// <summary>What was noted since the last call.</summary>
    protected string Heard()
    {
        var heard = string.Join(' ', _heard);
        _heard.Clear();
        return heard;
    }
}
