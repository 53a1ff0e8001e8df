namespace Quillanor.Framework;

/// <summary>Which build of the game this is.</summary>
public static class Version
{
    public const int Nr = 72;
    public const string Time = "2022-12-07.21:43";

    public static string Env => Application.IsDebugBuild ? "dev" : "release";
    public static string Id => $"{Nr}/{Time} {Env}";
}

/// <summary>Shows the build's <see cref="Version.Id"/>.</summary>
public sealed class VersionIdTextController : Component
{
    public TextGraphic releaseText = null!;

    protected override void OnStart() => releaseText.Text = Version.Id;
}

/// <summary>A component without behaviour.</summary>
public sealed class DummyScript : Component;
