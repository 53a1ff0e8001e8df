namespace Quillanor.Tools;

/// <summary>What a player does with one second.</summary>
/// <param name="Gesture">The press or drag; none while the player only looks.</param>
public sealed record Move(string Description, Action? Gesture = null)
{
    /// <summary>Something is playing, or will be ready in a moment.</summary>
    public static Move Watch { get; } = new("watch");

    /// <summary>Nothing is left to do but to come back with more energy.</summary>
    public static Move WaitForEnergy { get; } = new("wait for energy");

    public override string ToString() => Description;
}
