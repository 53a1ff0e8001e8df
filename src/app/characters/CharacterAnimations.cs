/*
 * Turns a figure's clips into a state machine with two layers that run side by side: the body on
 * the figure's main track, the eyes on its overlay. Speed, direction and the working flag come in
 * as parameters, gestures and blinks as triggers, and the transitions choose the next state from
 * them. CharacterTemplates.Model calls For once for each figure it builds. GardenCharacter checks
 * its figure against Clips beforehand, and building the graph relies on those clips being there.
 */
namespace Quillanor.App;

/// <summary>The state machine of a character on the map: which trigger plays which clip, and what follows.</summary>
public static class CharacterAnimations
{
    /// <summary>
    /// CharacterTemplates has this one fired at random while the game runs, so Body accepts it only
    /// from Stand, where it cannot cut off another gesture or the work.
    /// </summary>
    public const string IdleTrigger = "LookAround";

    /// <summary>While this bool is set the character keeps working whenever it stands.</summary>
    public const string WorkingParameter = "Working";

    /// <summary>
    /// These name states, and all but Toil also name the clip that the state plays. Toil loops the
    /// "work" clip, which the Work gesture plays just once.
    /// </summary>
    private const string Stand = "stand", Walk = "walk", WalkAway = "walk_away", Toil = "toil";
    private const float WalkingSpeed = 0.05f;

    /// <summary>What a trigger makes the character do once.</summary>
    private static readonly (string Trigger, string Clip)[] Gestures =
    [
        ("Work", "work"), ("Cheer", "cheer"), ("Wave", "wave"), (IdleTrigger, "look_around"),
        ("Happy", "happy"), ("Shy", "shy"), ("Surprised", "surprised"), ("Grumpy", "grumpy"),
        .. new[] { "jump_hop", "jump_star", "jump_twirl", "jump_heels" }
            .Select((clip, i) => (CharacterAnimationComponent.JumpTrigger(i + 1), clip)),
    ];

    /// <summary>
    /// This must stay below Gestures: static initializers run from top to bottom, and this one
    /// reads that array.
    /// </summary>
    public static IReadOnlyList<AnimationParameter> Parameters { get; } =
    [
        AnimationParameter.Float(CharacterAnimationComponent.SpeedParameter),
        AnimationParameter.Bool(CharacterFacing.AwayParameter),
        AnimationParameter.Bool(WorkingParameter),
        AnimationParameter.Trigger(BlinkAnimator.BlinkTrigger),
        .. Gestures.Select(gesture => AnimationParameter.Trigger(gesture.Trigger)),
    ];

    /// <summary>The clips that a figure must have to go on the map.</summary>
    public static IEnumerable<string> Clips => [Stand, Walk, WalkAway, "blink", .. Gestures.Select(gesture => gesture.Clip)];

    public static AnimationGraph For(Figure figure) => new(Parameters, Body(figure), Eyes(figure));

    /// <summary>
    /// A working character that is told to cheer goes from Toil to "cheer", at the clip's end to
    /// Stand, and from there back to Toil, as Working is still set. The StateOf checks on the two
    /// walking transitions keep a walk from being entered anew while it is already playing.
    /// </summary>
    private static AnimationLayer Body(Figure figure)
    {
        AnimationState[] states =
        [
            .. new[] { Stand, Walk, WalkAway }.Select(clip => State(clip, clip, loops: true)),
            State(Toil, "work", loops: true),
            .. Gestures.Select(gesture => State(gesture.Clip, gesture.Clip, loops: false)),
        ];

        // Walking comes first, so that nobody glides along in a gesture; a trigger fired on the way waits for the arrival.
        AnimationTransition[] transitions =
        [
            new(Walk) { When = machine => IsWalking(machine) && !IsAway(machine) && machine.StateOf() != Walk },
            new(WalkAway) { When = machine => IsWalking(machine) && IsAway(machine) && machine.StateOf() != WalkAway },
            .. Gestures.Select(gesture => new AnimationTransition(gesture.Clip)
            {
                Trigger = gesture.Trigger,
                From = gesture.Trigger == IdleTrigger ? Stand : null,
                When = machine => !IsWalking(machine),
            }),
            new(Stand) { When = machine => machine.StateOf() is Walk or WalkAway && !IsWalking(machine) },
            new(Toil) { From = Stand, When = machine => machine.GetBool(WorkingParameter) },
            new(Stand) { From = Toil, When = machine => !machine.GetBool(WorkingParameter) },
            .. Gestures.Select(gesture => new AnimationTransition(Stand) { From = gesture.Clip, AtEnd = true }),
        ];
        return new AnimationLayer(states, transitions);

        AnimationState State(string name, string clip, bool loops) => new(name, ClipOn(figure.Track, figure, clip, loops), loops);
    }

    /// <summary>
    /// Blinking has a layer to itself, so it interrupts neither a walk nor a gesture. The "open"
    /// state needs no clip.
    /// </summary>
    private static AnimationLayer Eyes(Figure figure) => new(
        [new("open"), new("shut", ClipOn(figure.Overlay, figure, "blink", loop: false))],
        [new("shut") { Trigger = BlinkAnimator.BlinkTrigger }, new("open") { From = "shut", AtEnd = true }]);

    /// <summary>
    /// The length comes from the definition and tells when a state is at its end; the playing
    /// itself is left to the track. A clip that the figure lacks would fail here with a null
    /// reference.
    /// </summary>
    private static AnimationClip ClipOn(FigureTrack track, Figure figure, string name, bool loop) =>
        new(name, figure.Definition.FindClip(name)!.Length) { Begin = () => track.Play(name, loop) };

    /// <summary>
    /// A speed of exactly 0.05 still counts as standing.
    /// </summary>
    private static bool IsWalking(AnimationStateMachine machine) =>
        machine.GetFloat(CharacterAnimationComponent.SpeedParameter) > WalkingSpeed;

    private static bool IsAway(AnimationStateMachine machine) => machine.GetBool(CharacterFacing.AwayParameter);
}
