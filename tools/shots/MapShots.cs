/*
 * Photographs the garden map: the whole of it from above, single places on it, and the popups that
 * belong to decorations. LookingAt brings the camera to an object by its name, while FromAbove
 * takes the camera over and hides the interface. Some shots continue others: ChoosingALook holds
 * the press of HoldingADecoration for longer, and OfferingDrop opens the popup for the drop that
 * WithDrop prepared.
 */
namespace Quillanor.Tools;

/// <summary>The whole garden before and after the story, and the choice of a look.</summary>
public sealed class MapShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("map-asleep", options => FromAbove(Asleep(options))) { HasLanguage = false, Magnification = 3 },
        new("map-restored", options => FromAbove(Restored(options))) { HasLanguage = false, Magnification = 3 },
        new($"popup-{DecoChooseOptionPopup.Id}", ChoosingALook),
        new("map-hold-ring", HoldingADecoration),
        new("map-locked-room", options => LookingAt(TestGame.OnMap(options), "room_tower")),
        new("map-drop-bubble", WithDrop),
        new($"popup-{PopupDecorationResourceDrop.Id}", options => OfferingDrop(options, collected: 0)),
        new("map-drop-video-only", options => OfferingDrop(options, collected: 99)),
    ];

    private static TestGame Asleep(HarnessOptions options)
    {
        var game = TestGame.OnMap(options);
        Scene.Require<WorldMapManager>().Reset();
        game.Run(1);
        return game;
    }

    private static TestGame Restored(HarnessOptions options) =>
        TestGame.OnMap(options).SkipToEnd().RestoreGarden().WithoutBubbles();

    private static TestGame FromAbove(TestGame game)
    {
        var camera = Scene.Require<WorldMapCameraMain>();
        camera.freeMoveActive = false;
        (camera.Camera.IsOrthographic, camera.Camera.HalfHeight) = (true, 41);
        // Backing away along the line of sight keeps the point (-1, 0, -3) in the middle. The view
        // is orthographic, so the distance of 100 does not change the scale: a half height of 41
        // shows 82 units.
        camera.Owner.Position = new Vector3(-1, 0, -3) - camera.Owner.Forward * 100;
        foreach (var canvas in Scene.FindAll<Canvas>().Where(canvas => canvas.Mode != CanvasMode.World))
            canvas.Owner.Active = false;
        return game;
    }

    private static TestGame LookingAt(TestGame game, string objectName)
    {
        Scene.Require<WorldMapCameraMain>().MoveToTarget(objectName, teleport: true);
        game.Run(1);
        return game;
    }

    private static TestGame HoldingADecoration(HarnessOptions options)
    {
        var game = LookingAt(TestGame.OnMap(options).RestoreGarden(), "fountain_middle");
        // The camera has just moved to the fountain, so the centre of the screen is where to
        // press. The press is not released.
        game.Runtime.Input.Press(Screen.Center);
        game.Run(2.5);
        return game;
    }

    private static TestGame ChoosingALook(HarnessOptions options)
    {
        var game = HoldingADecoration(options);
        // The hold now lasts 4 in all, 2.5 and then 1.5, which is long enough for the choice to
        // replace the ring.
        game.Run(1.5);
        return game;
    }

    private static TestGame WithDrop(HarnessOptions options)
    {
        var game = TestGame.OnMap(options).RestoreGarden();
        // A resource must be discovered before the loop restarts, so that there is something to
        // drop. The bubble has to exist straight after, as the camera looks for it by name.
        game.Service<ResourceManager>().SetResourceDiscoveryState("Flower", 1, ResourceState.DiscoveryState.Discovered);
        Scene.Require<DecorationResourceDropController>().RestartDropLoop();
        return LookingAt(game, Scene.Require<DecorationDropBubble>().Owner.Name);
    }

    private static TestGame OfferingDrop(HarnessOptions options, int collected)
    {
        var game = WithDrop(options);
        Scene.Require<DecorationResourceDropController>().countCollected = collected;
        game.OpenPopup(PopupDecorationResourceDrop.Id);
        return game;
    }
}
