namespace Quillanor.Tools;

// Short cuts to the characters on the map.
public sealed partial class TestGame
{
    /// <summary>A game on the map in which visitors can come, and this character has arrived and offers a gift.</summary>
    public static TestGame WithGiftFrom(string characterId, HarnessOptions? options = null)
    {
        var game = OnMap(options);
        game.SkipPast(game.Service<CharacterPackageManager>().conditionalQuests[0].questId).WithoutBubbles();
        game.Discover("Flower1", "Tool1");
        var giver = game.Character(characterId);
        game.RunUntil(() => game.IsShown(CharacterDropResourceComponent.IconElement, giver.Owner));
        game.Service<PopupManager>().HideAll();
        game.Run(1);
        game.LookAt(giver);
        return game;
    }

    /// <summary>The character of that id, spawned if need be.</summary>
    public CharacterComponent Character(string id) =>
        Service<CharacterManager>().SpawnCharacter(id)
        ?? throw new ArgumentException($"There is no character \"{id}\".", nameof(id));

    /// <summary>Brings a character to the middle of the screen, taps it, and waits for its bubble to come to rest.</summary>
    public void Tap(CharacterComponent character)
    {
        LookAt(character);
        Click(Camera.Main!.WorldToScreen(character.model!.Require<BoxCollider>().Bounds.Center).XY());
        Run(1.5);
    }

    /// <summary>Taps the gift beside a character and waits for its popup to come to rest.</summary>
    public void OpenGift(CharacterComponent giver)
    {
        Service<PopupManager>().HideAll();
        WithoutBubbles().LookAt(giver);
        Click(CharacterDropResourceComponent.IconElement, giver.Owner);
        Run(1);
    }

    /// <summary>Closes every bubble and waits for the camera to be free again.</summary>
    public TestGame WithoutBubbles()
    {
        Service<CharacterManager>().HideAllCharacterBubbles();
        Run(1.5);
        return this;
    }

    private void LookAt(CharacterComponent character)
    {
        Scene.Require<WorldMapCameraMain>().MoveToTarget(character.Owner, teleport: true, duration: 0);
        Step();
    }
}
