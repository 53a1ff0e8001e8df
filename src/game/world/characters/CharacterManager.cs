namespace Quillanor.Game;

/// <summary>Knows every character on the map, spawns and removes them, and saves where they stand.</summary>
[SerializableObject(PrefsKey)]
public sealed class CharacterManager : ServiceBehaviour, IPersisted
{
    public const string PrefsKey = "characterstates";

    public readonly List<CharacterComponent> characters = [];
    public CharacterDefinitions characterDefinitions = new();

    public List<CharacterComponent> Characters => characters;

    public CharacterComponent? FindById(string? characterId) =>
        characters.Find(character => character.characterId == characterId && character.IsAlive());

    public bool Exists(string characterId) => FindById(characterId) != null;

    public bool IsValid(string characterId) => characterDefinitions.FindById(characterId) != null;

    /// <summary>The first character that stands closer to a position than the distance.</summary>
    public CharacterComponent? FindNearPosition(Vector3 position, float distance) =>
        characters.Find(character => Vector3.Distance(character.position, position) < distance);

    /// <summary>The character of that id, brought onto the map if it is not there yet; none for an unknown id.</summary>
    public CharacterComponent? SpawnCharacter(string? characterId)
    {
        if (characterDefinitions.FindById(characterId)?.template is not { } template)
            return null;
        if (FindById(characterId) is { } present)
            return present;

        // The map is looked up each time because a reset replaces it.
        var map = Scene.Find<WorldMapComponent>(includeInactive: true);
        var spawned = template.Create(map?.Owner).Require<CharacterComponent>();
        characters.Add(spawned);
        return spawned;
    }

    public void DespawnCharacter(string characterId, Action? onFinish = null)
    {
        if (FindById(characterId) is { } character)
        {
            characters.Remove(character);
            character.Despawn(onFinish);
        }
        else
        {
            onFinish?.Invoke();
        }
    }

    /// <summary>Of the characters with a task, the one that was spawned last tells of it.</summary>
    public void ShowActiveCharacterBubble()
    {
        var tasks = Scene.Find<QuestTaskManager>();
        characters.OrderByDescending(character => character.spawnDateTime)
            .FirstOrDefault(character => tasks?.GetActiveTaskByCharacter(character.characterId) != null)
            ?.OpenDesiredDialog();
    }

    public void HideAllCharacterBubbles() => characters.ForEach(character => character.HideAllBubbles());

    public void SetAnimationTriggerAll(string trigger)
    {
        foreach (var character in characters.Where(each => each.animateWithAllCharacters))
            character.SetAnimationTrigger(trigger);
    }

    public void RefreshIndex()
    {
        characters.Clear();
        characters.AddRange(Scene.FindAll<CharacterComponent>().DistinctBy(character => character.characterId));
    }

    public string Serialize()
    {
        CharacterStateCollection states = [];
        foreach (var each in characters)
            states.Add(new CharacterState(each.characterId, each.position, each.spawnDateTime.ToBinary(), each.rotation));
        return Json.Plain.Write(states);
    }

    public void Deserialize(SavedRecord record)
    {
        List<string> order = [];
        foreach (var state in record.Read<CharacterStateCollection>(Json.Plain) ?? [])
        {
            Restore(state, record);
            order.Add(state.characterId);
        }

        // A record that is handed out again, mended, brings back the characters that the first time missed in its order.
        if (!characters.TrueForAll(character => order.Contains(character.characterId)))
            return;
        var kept = characters.OrderBy(character => order.IndexOf(character.characterId)).ToList();
        characters.Clear();
        characters.AddRange(kept);
    }

    protected override void OnStart() => RefreshIndex();

    private void Restore(CharacterState state, SavedRecord record)
    {
        if ((FindById(state.characterId) ?? SpawnCharacter(state.characterId)) is not { } character)
            return;
        character.position = state.position;
        character.rotation = state.rotation;
        character.spawnDateTime = record.ReadDate(state.binarySpawnDateTime);
    }
}
