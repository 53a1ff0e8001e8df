namespace Quillanor.Tools;

/// <summary>Presses, drags, scrolls and types anywhere, faster than a person and with more fingers.</summary>
internal sealed class Monkey(TestGame game, Random dice, Diary diary)
{
    private const int FingerCount = 3;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly Dictionary<string, int> _touches = [];

    public int Gestures { get; private set; }

    private InputQueue Queue => game.Runtime.Input;

    public void Act()
    {
        game.Runtime.MakeCurrent();
        Gestures++;
        dice.Pick(Tap, Tap, Tap, Tap, Tap, Drum, TapTwoAtOnce, Hold, Drag, Drag, Drag, Fumble, TurnWheel, UseKeyboard)();
        game.Step(dice.Pick(0, 0, 1, 3, 8, 20));
    }

    /// <summary>What was worth one press may pay twice for two.</summary>
    public void DrumOnLastPress()
    {
        Gestures++;
        diary.Note("drum on the same spot");
        Drum(Input.PointerPosition);
    }

    /// <summary>Lifts the fingers that a fumble has left on the screen.</summary>
    public void LetGo()
    {
        game.Runtime.MakeCurrent();
        foreach (var finger in Input.Fingers)
            Queue.Release(finger.Position, finger.Id);
        game.Step();
    }

    private void Tap() => game.Click(Aim("tap"));

    private void Drum() => Drum(Aim("drum on"));

    private void Drum(Vector2 point)
    {
        for (var taps = dice.Next(2, 9); taps > 0; taps--)
        {
            TapWithinFrame(point);
            game.Step(dice.Next(4));
        }
    }

    /// <summary>A slow frame finds several clicks waiting.</summary>
    private void TapTwoAtOnce()
    {
        TapWithinFrame(Aim("tap"));
        TapWithinFrame(Aim("and in the same frame"));
        game.Step();
    }

    private void Hold() => game.Hold(Aim("hold"), dice.NextDouble() * 1.5);

    private void Drag() => game.Drag(Aim("drag from"), Aim("to"), dice.Next(1, 10));

    /// <summary>Half a gesture, which stays open during whatever comes next.</summary>
    private void Fumble()
    {
        var finger = dice.Next(FingerCount);
        if (Input.Fingers.Any(each => each.Id == finger))
        {
            Queue.Release(Aim($"lift finger {finger} from"), finger);
        }
        else
        {
            Queue.Press(Aim($"put finger {finger} on"), finger);
            game.Step();
            Queue.Move(Aim("and leave it on"), finger);
        }
        game.Step();
        if (!dice.OneIn(3))
        {
            Act();
            LetGo();
        }
    }

    private void TurnWheel()
    {
        var notches = dice.Next(-20, 21);
        game.TurnWheel(Aim($"turn the wheel by {notches} over"), notches);
    }

    private void UseKeyboard()
    {
        var (key, text) = (dice.Pick(Keys), dice.Pick("7", "-1", "99999999999", "äß", "<b>", "{0}", " "));
        diary.Note($"press {key} and type \"{text}\"");
        game.Press(key);
        game.Type(text);
    }

    private void TapWithinFrame(Vector2 point)
    {
        Queue.Press(point);
        Queue.Release(point);
    }

    private Vector2 Aim(string deed)
    {
        var point = dice.OneIn(4) ? Anywhere() : AtSomeElement() ?? Anywhere();
        diary.Note($"{deed} {Input.ElementsAt(point).FirstOrDefault()?.Name ?? "nothing"} ({point.X:F0}, {point.Y:F0})");
        return point;
    }

    /// <summary>Also a little outside the window, where a drag can end.</summary>
    private Vector2 Anywhere() =>
        new(Screen.Width * (dice.NextSingle() * 1.1f - 0.05f), Screen.Height * (dice.NextSingle() * 1.1f - 0.05f));

    /// <summary>Prefers what it has seldom touched, or the board's many cells would leave few presses for the rest.</summary>
    private Vector2? AtSomeElement()
    {
        var elements = Scene.FindAll<IPointerTarget>().OfType<Component>()
            .Where(target => target.IsRunning && target.Owner.Rect != null)
            .Select(target => target.Owner)
            .ToArray();
        dice.Shuffle(elements);
        var candidates = elements.Where(game.CanReach).Take(dice.Pick(1, 4, 20));
        if (candidates.MinBy(each => _touches.GetValueOrDefault(KindOf(each))) is not { } chosen)
            return null;
        _touches[KindOf(chosen)] = _touches.GetValueOrDefault(KindOf(chosen)) + 1;
        return Harness.CenterOf(chosen);

        static string KindOf(SceneObject element) =>
            element.Get<UISlot>() != null ? "cell" : $"{element.Parent?.Name}/{element.Name}";
    }
}
