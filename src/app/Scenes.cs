namespace Quillanor.App;

/// <summary>The top-level objects of the two scenes, in the order in which they come to life.</summary>
internal static class Scenes
{
    public static IReadOnlyList<Template> Start() => [];

    public static IReadOnlyList<Template> Game() => [];
}
