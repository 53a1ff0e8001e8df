namespace Quillanor.Game;

/// <summary>Gives a text to the products whose chance lies in a band.</summary>
public sealed class SpawnChanceText
{
    public required SourceDropTypeInfoDefinition InfoDefinition;

    /// <summary>In percent, from X up to but not including Y.</summary>
    public Vector2 Chance;

    public int MinLevel = 2;
}

/// <summary>A word of praise for a rare product, and its look.</summary>
public sealed class SourceDropTypeInfoDefinition : TextFormattingDefinition
{
    [TextKey] public string popoutText = "";
}
