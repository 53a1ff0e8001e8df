namespace Quillanor.Tools;

/// <summary>Finds the one gesture that comes next on the way to pressing something. It presses only what is in sight.</summary>
internal sealed class Hand(TestGame game)
{
    /// <summary>Slow enough not to fling a list far past what was looked for.</summary>
    private const int ScrollFrames = 20;

    /// <summary>A point that no popup has a button on.</summary>
    public static Vector2 TopEdge => new(Screen.Width / 2, Screen.Height - 1);

    /// <summary>None when no such element is shown, or something covers it.</summary>
    public Move? Press(string name, SceneObject? within = null) =>
        game.IsShown(name, within) ? Press(game.Element(name, within)) : null;

    /// <summary>Presses an element, or first drags the list or the map that hides it.</summary>
    public Move? Press(SceneObject element)
    {
        if (game.CanReach(element))
            return new Move($"press {element.Name}", () => game.Click(element));
        if (element.GetAbove<ScrollView>() is { } list)
            return BringIntoView(element, list.Rect.ScreenArea, new Vector2(list.Horizontal ? 1 : 0, list.Vertical ? 1 : 0));
        return element.GetAbove<CharacterComponent>() != null ? BringIntoView(element, Screen.Area, Vector2.One) : null;
    }

    public Move TapAnywhere() => new("tap", () => game.Click(TopEdge));

    /// <summary>The first tap on a cell selects it, and the next ones use it.</summary>
    public Move Tap(PlacedSlot cell) =>
        new($"tap {cell.Slot.Item}", () => game.Click(Harness.CenterOf(ViewOf(cell))));

    /// <summary>Selects a cell, or once it is selected presses a button of the panel below the board.</summary>
    public Move? PressInPanel(PlacedSlot cell, string button) => !IsSelected(cell)
        ? Tap(cell)
        : Press(button, game.Element("slot_info")) ?? LookElsewhere(cell);

    public Move Drag(PlacedSlot from, PlacedSlot to) => Drag(from, ViewOf(to), $"{to.Slot.Item}");

    public Move Drag(PlacedSlot from, SceneObject target, string targetName) =>
        new($"drag {from.Slot.Item} to {targetName}", () => game.Drag(ViewOf(from), target));

    public bool IsSelected(PlacedSlot cell) => game.Controller.selectedSlot?.Pos == cell.Pos;

    private SceneObject ViewOf(PlacedSlot cell) => game.Cell(cell.Pos.X, cell.Pos.Y);

    /// <summary>The panel may have let go of a cell that is still marked, and must be turned to another first.</summary>
    private Move LookElsewhere(PlacedSlot cell) => Tap(game.Board.Enum().First(other => other.Pos != cell.Pos));

    private Move? BringIntoView(SceneObject element, Rect window, Vector2 axes)
    {
        var reach = window.Size * 0.3f;
        var way = Vector2.Clamp((window.Center - Harness.CenterOf(element)) * axes, -reach, reach);
        return way.Length() < reach.Length() / 4
            ? null
            : new Move($"scroll to {element.Name}", () => game.Drag(window.Center, window.Center + way, ScrollFrames));
    }
}
