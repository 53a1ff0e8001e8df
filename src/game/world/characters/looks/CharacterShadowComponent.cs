namespace Quillanor.Game;

/// <summary>Marks the object that is a character's shadow.</summary>
public sealed class CharacterShadowComponent : Component;
