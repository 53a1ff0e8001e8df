using System.Reflection;

namespace Quillanor.Tools;

/// <summary>Counts what a game holds on to by following every reference, so a destroyed object that is kept counts too.</summary>
internal static class Census
{
    /// <summary>
    /// Every running tween: the hint on the board, a bubble's hop or a turning icon. Their number follows what the board
    /// shows, and only the tweens on what is switched off or gone tell of a leak.
    /// </summary>
    public const string AllTweens = "tweens";

    private static readonly PropertyInfo TweenTarget =
        typeof(Tween).GetProperty("Target", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static OrderedDictionary<string, double> Of(Runtime runtime)
    {
        var held = ReachableFrom(runtime);
        return new()
        {
            ["objects"] = held.OfType<SceneObject>().Count(),
            [AllTweens] = held.OfType<Tween>().Count(tween => tween.IsRunning),
            ["tweens on hidden things"] = held.OfType<Tween>().Count(tween => tween.IsRunning && IsHidden(TweenTarget.GetValue(tween))),
            ["routines"] = held.OfType<Routine>().Count(routine => routine.IsRunning),
            ["listeners"] = held.Sum(ListenersOf),
        };
    }

    private static bool IsHidden(object? target) => target switch
    {
        SceneObject thing => !thing.IsActiveInScene,
        Component part => !part.Owner.IsActiveInScene,
        _ => false,
    };

    private static HashSet<object> ReachableFrom(object root)
    {
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance) { root };
        Stack<object> open = new([root]);
        while (open.TryPop(out var next))
        {
            foreach (var held in Contents(next))
            {
                if (held != null && MayHoldMore(held) && seen.Add(held))
                    open.Push(held);
            }
        }
        return seen;
    }

    private static int ListenersOf(object thing) =>
        thing.GetType().GetProperty(nameof(Signal.ListenerCount))?.GetValue(thing) as int? ?? 0;

    private static bool MayHoldMore(object thing) =>
        thing is not (string or MemberInfo or System.Reflection.Pointer) && !thing.GetType().IsPrimitive;

    private static IEnumerable<object?> Contents(object thing) =>
        thing is Array array ? array.Cast<object?>() : FieldsOf(thing.GetType()).Select(field => field.GetValue(thing));

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type == null
        ? []
        : type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Concat(FieldsOf(type.BaseType));
}
