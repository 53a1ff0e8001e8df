namespace Quillanor.Game;

/// <summary>The name of something that the tutorial can point at. Two are equal when they are the same asset.</summary>
public sealed class TutorialObjectIdentifier : Asset;
