namespace Quillanor.Game;

/// <summary>Brings the characters that need no quest to arrive onto a new map.</summary>
public sealed class ResidentCharacters : Component
{
    public List<string> characterIds = [];

    // On the first frame all the managers that a character listens to exist, and the save has not been read yet.
    protected override void OnStart() =>
        characterIds.ForEach(id => ServiceContainer.Require<CharacterManager>().SpawnCharacter(id));
}
