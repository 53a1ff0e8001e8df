using System.Collections;

namespace Quillanor.Game;

/// <summary>What is saved of one character.</summary>
public sealed class CharacterState(string characterId, Vector3 position, long binarySpawnDateTime, Vector3 rotation)
{
    public string characterId = characterId;
    public Vector3 position = position;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation = rotation;

    /// <summary>The spawn date as <see cref="DateTime.ToBinary"/> packs it.</summary>
    [Newtonsoft.Json.JsonConverter(typeof(BinaryDateNumber))]
    public long binarySpawnDateTime = binarySpawnDateTime;

    public CharacterState() : this("", default, 0, default)
    {
    }
}

/// <summary>The saved characters, no two with the same id.</summary>
public sealed class CharacterStateCollection : IEnumerable<CharacterState>
{
    public List<CharacterState> items = [];

    public CharacterState? FindById(string characterId) => items.Find(state => state.characterId == characterId);

    /// <summary>Of two states with one id, the first stays.</summary>
    public void Add(CharacterState state)
    {
        if (FindById(state.characterId) == null)
            items.Add(state);
    }

    public IEnumerator<CharacterState> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
