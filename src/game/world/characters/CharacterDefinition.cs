using System.Collections;

namespace Quillanor.Game;

/// <summary>Something that is a character of the story.</summary>
public interface ICharacter
{
    string GetCharacterId();
}

/// <summary>One character: how it appears on the map, and how it is shown and named everywhere else.</summary>
public class CharacterDefinition : Asset
{
    public Sprite? previewSprite;

    [TextKey]
    public string locaName = "";

    [TextKey]
    public string locaInfo = "";

    /// <summary>The same character in dialogue.</summary>
    public QuestCharacterDefinition? questCharacterDefinition;

    /// <summary>The character on the map. It carries a <see cref="CharacterComponent"/>.</summary>
    public virtual Template? template { get; init; }

    /// <summary>The body alone, as an interface element for previews.</summary>
    public virtual Template? template3DBody { get; init; }

    /// <summary>The id lives on the template, so there is none without one.</summary>
    public string? characterId => template?.Peek<ICharacter>()?.GetCharacterId();
}

/// <summary>The characters that can be spawned.</summary>
public sealed class CharacterDefinitions : Asset, IEnumerable<CharacterDefinition>
{
    public List<CharacterDefinition> items = [];

    public CharacterDefinition? FindById(string? characterId) => items.Find(definition => definition.characterId == characterId);

    public IEnumerator<CharacterDefinition> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
