/*
 * Fires the blink trigger at a steady interval on the state machine that OnStart looks up.
 */
namespace Quillanor.Game;

/// <summary>Makes a character blink, at a pace of its own.</summary>
public sealed class BlinkAnimator : Component
{
    public const string BlinkTrigger = "Blink";

    private const float minBlinkInterval = 2;
    private const float maxBlinkInterval = 6;

    private AnimationStateMachine? anim;

    public void Blink() => anim?.SetTrigger(BlinkTrigger);

    protected override void OnStart()
    {
        anim = Owner.GetAbove<AnimationStateMachine>();
        // The interval is drawn once and kept, so the pace differs between characters, not between
        // blinks.
        CallEvery(Chance.Range(minBlinkInterval, maxBlinkInterval), Blink);
    }
}
