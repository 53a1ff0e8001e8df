/*
 * Tests how the manager spawns, indexes, saves and removes characters. Each test starts a game on
 * the map and fetches the manager through a property, so after Reopen it reaches the one then in
 * use. Characters found before a restart or reset belong to the old state and have to be looked up
 * again. Some tests write a saved record or create a character directly, to reach cases that
 * SpawnCharacter does not produce.
 */
using Quillanor.App;

namespace Quillanor.Tests.Game;

public sealed class CharacterManagerTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap();

    private CharacterManager Manager => _game.Service<CharacterManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_character_is_spawned_once_and_despawned_with_one_callback()
    {
        var fern = Manager.SpawnCharacter("fern")!;
        Assert.Same(fern, Manager.SpawnCharacter("fern"));
        Assert.NotNull(fern.Owner.GetAbove<WorldMapComponent>());
        Assert.Null(Manager.SpawnCharacter("nobody"));

        var finished = 0;
        Manager.DespawnCharacter("fern", () => finished++);
        Manager.DespawnCharacter("fern", () => finished++);
        _game.Step();
        // Each call runs its own callback, also the second, made when the character is already on
        // its way out. The step lets the removal finish.
        Assert.Equal((2, false, true), (finished, Manager.Exists("fern"), fern.IsDestroyed));
    }

    [Fact]
    public void A_character_is_where_it_was_left_after_a_restart()
    {
        var (pip, born) = (_game.Character("pip"), new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc));
        (pip.position, pip.rotation, pip.spawnDateTime) = (new Vector3(-1, 0, -21), new Vector3(0, -90, 0), born);
        _game.Reopen();

        pip = Manager.FindById("pip")!;
        Assert.Equal((new Vector3(-1, 0, -21), born), (pip.position, pip.spawnDateTime));
        // The angle of -90 comes back as 270, the same direction counted from 0 to 360.
        Assert.Equal(270, pip.rotation.Y, tolerance: 0.01);
        // The character is exactly 1 away, so a radius of 1.01 finds it and a radius of 1 does
        // not: the limit itself is excluded.
        Assert.Same(pip, Manager.FindNearPosition(new Vector3(-1, 0, -20), 1.01f));
        Assert.Null(Manager.FindNearPosition(new Vector3(-1, 0, -20), 1));
    }

    [Fact]
    public void A_saved_character_without_a_definition_is_dropped_and_the_others_keep_their_form()
    {
        // Written exactly as the manager saves it, so that it can be compared character for
        // character.
        const string Fern = """{"characterId":"fern","position":{"x":1.5,"y":0.0,"z":-22.0},"""
            + """
            "rotation":{"x":0.0,"y":0.0,"z":0.0},"binarySpawnDateTime":7}
            """;
        Manager.Deserialize(new SavedRecord(CharacterManager.PrefsKey, $$"""{"items":[{"characterId":"ghost"},{{Fern}}]}"""));
        Assert.EndsWith($"{Fern}]}}", Manager.Serialize());
        Assert.DoesNotContain("ghost", Manager.Serialize());
    }

    [Fact]
    public void Of_two_characters_with_one_id_only_the_first_is_indexed()
    {
        var first = _game.Character("fern");
        // Creating from the template bypasses SpawnCharacter, which would have returned the
        // existing fern.
        Content.Get<CharacterDefinition>("fern").template!.Create();
        Manager.RefreshIndex();
        Assert.Same(first, Assert.Single(Manager.Characters, character => character.characterId == "fern"));
    }

    [Fact]
    public void A_trigger_for_all_spares_those_who_keep_out_of_it()
    {
        CharacterComponent[] pair = [_game.Character("fern"), _game.Character("pip")];
        pair[1].animateWithAllCharacters = false;
        _game.Step();

        _game.Service<CharacterManager>().SetAnimationTriggerAll("Cheer");
        _game.Run(0.2);

        // The results stand in the order of the pair, so the one taken out of the common trigger
        // is the second.
        Assert.Equal([true, false], pair.Select(each => each.animationComponent!.Animator!.StateOf() == "cheer"));
    }

    [Fact]
    public void A_reset_map_has_its_residents_and_nobody_else()
    {
        _game.Character("fern");
        Scene.Require<WorldMapManager>().Reset();
        _game.Step();
        // Exactly one character may remain, and it must stand on the new map, which is why the map
        // is looked up after the reset.
        Assert.True(Assert.Single(Manager.Characters).Owner.IsWithin(Scene.Require<WorldMapComponent>().Owner));
    }
}
