namespace Quillanor.Tests.Framework;

/// <summary>A game of a few managers only, which are made anew at every start.</summary>
internal sealed class ServiceRig : Harness
{
    private readonly Func<Component[]> _services;

    /// <summary>Runs the first frame, too.</summary>
    public ServiceRig(Func<Component[]> services, HarnessOptions? options = null) : base(options)
    {
        _services = services;
        Launch();
    }

    public string SavePath => Path.Combine(DataFolder, GameStateManager.GlobalSaveFilename);

    /// <summary>Ends the game without a save, and starts it on the given save file.</summary>
    public void RestartOn(string saveText)
    {
        Files.WriteText(SavePath, saveText);
        Restart(crash: true);
    }

    /// <summary>A save file of one record.</summary>
    public static string SaveOf(string id, string data) =>
        Json.Full.Write(new { List = new[] { new { id, type = id, config = "", data } }, Version = 0 });

    protected override void Launch()
    {
        Scene.Add(new ServiceContainer { serviceCollections = [[.. _services().Select(service => Template.Of(() => service))]] });

        // Past the harness's own step, so that a test can take the errors of the start.
        Runtime.Step(0);
    }
}
