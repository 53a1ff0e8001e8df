namespace Quillanor.Tools;

/// <summary>The whole garden before and after the story, and the choice of a look.</summary>
public sealed class MapShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("map-asleep", options => FromAbove(TestGame.OnMapAlone(options))) { HasLanguage = false, Magnification = 3 },
        new("map-restored", options => FromAbove(TestGame.OnMapAlone(options).RestoreGarden())) { HasLanguage = false, Magnification = 3 },
        new($"popup-{DecoChooseOptionPopup.Id}", ChoosingALook),
    ];

    private static TestGame FromAbove(TestGame game)
    {
        var camera = Scene.Require<WorldMapCameraMain>();
        camera.freeMoveActive = false;
        (camera.Camera.IsOrthographic, camera.Camera.HalfHeight) = (true, 41);
        camera.Owner.Position = new Vector3(-1, 0, -3) - camera.Owner.Forward * 100;
        foreach (var canvas in Scene.FindAll<Canvas>().Where(canvas => canvas.Mode != CanvasMode.World))
            canvas.Owner.Active = false;
        return game;
    }

    private static TestGame ChoosingALook(HarnessOptions options)
    {
        var game = TestGame.OnMapAlone(options).RestoreGarden();
        var fountain = ServiceContainer.Require<DecorationManager>().FindById("fountain")!;
        Scene.Require<WorldMapCameraMain>().MoveToTarget(fountain.Owner, teleport: true, duration: 0);
        fountain.Owner.GetBelow<ReplaceableDecoration>()!.ShowReplaceMenu();
        game.Run(1);
        return game;
    }
}
