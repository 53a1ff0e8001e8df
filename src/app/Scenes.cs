namespace Quillanor.App;

/// <summary>The top-level objects of the two scenes, in the order in which they come to life.</summary>
internal static class Scenes
{
    public static IReadOnlyList<Template> Start() => [Container(Services.Language()), StartupTemplates.Splash()];

    public static IReadOnlyList<Template> Game() =>
    [
        Container(
            Services.Language(), Services.Foundation(), Services.State(), Services.Stage(), Services.Load(), Services.Play()),
    ];

    private static Template Container(params ServiceCollection[] collections) =>
        Template.Of(() => new ServiceContainer { serviceCollections = collections });
}
