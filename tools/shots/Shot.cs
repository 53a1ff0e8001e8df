namespace Quillanor.Tools;

/// <summary>A picture of the running game.</summary>
/// <param name="Name">The file's name: "screen-" or "popup-" and the id, or anything else for a further view.</param>
/// <param name="Arrange">Starts a game with the given options and brings it to the moment of the picture.</param>
public sealed record Shot(string Name, Func<HarnessOptions, TestGame> Arrange)
{
    /// <summary>A picture without texts is taken once, and lies above the folders of the languages.</summary>
    public bool HasLanguage { get; init; } = true;

    /// <summary>How many times larger than the others this picture is taken.</summary>
    public int Magnification { get; init; } = 1;
}

/// <summary>The pictures of one part of the game.</summary>
public interface IShotList
{
    IEnumerable<Shot> Shots { get; }
}
