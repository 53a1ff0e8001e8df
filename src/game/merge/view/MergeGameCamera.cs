namespace Quillanor.Game;

/// <summary>Marks the camera that is on while the board is played.</summary>
public sealed class MergeGameCamera : Component;
