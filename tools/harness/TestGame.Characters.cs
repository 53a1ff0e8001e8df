namespace Quillanor.Tools;

// Short cuts to the characters on the map.
public sealed partial class TestGame
{
    /// <summary>The character of that id, spawned if need be.</summary>
    public CharacterComponent Character(string id) =>
        Service<CharacterManager>().SpawnCharacter(id) ?? throw new ArgumentException($"There is no character \"{id}\".", nameof(id));

    /// <summary>Brings a character to the middle of the screen, taps it, and waits for its bubble to come to rest.</summary>
    public void Tap(CharacterComponent character)
    {
        Scene.Require<WorldMapCameraMain>().MoveToTarget(character.Owner, teleport: true, duration: 0);
        Step();
        Click(Camera.Main!.WorldToScreen(character.model!.Require<BoxCollider>().Bounds.Center).XY());
        Run(1.5);
    }

    /// <summary>Closes every bubble and waits for the camera to be free again.</summary>
    public TestGame WithoutBubbles()
    {
        Service<CharacterManager>().HideAllCharacterBubbles();
        Run(1.5);
        return this;
    }
}
