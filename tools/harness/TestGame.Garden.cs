namespace Quillanor.Tools;

// Short cuts on the world map.
public sealed partial class TestGame
{
    public DecorationAsset Decoration(string id) =>
        Service<DecorationManager>().FindById(id) ?? throw new KeyNotFoundException($"There is no decoration \"{id}\".");

    /// <summary>Gives a decoration a look for good, as a quest does.</summary>
    public DecorationAsset Restore(string decorationId, int look = 1)
    {
        var decoration = Decoration(decorationId);
        decoration.ShowVariant(look);
        Service<DecorationManager>().TrackChangeAsset(decoration);
        decoration.SubmitVariant();
        return decoration;
    }

    /// <summary>Makes the map look as it does after the story, without playing any of that.</summary>
    public TestGame RestoreGarden()
    {
        Runtime.MakeCurrent();
        var map = Scene.Require<WorldMapManager>();
        foreach (var room in Scene.FindAll<WorldMapRoomComponent>())
        {
            map.UnlockRoom(room.roomId);
            map.OpenRoom(room.roomId);
        }
        foreach (var (index, decoration) in Scene.FindAll<DecorationAsset>().Index())
        {
            if (decoration.decorationVariants.Count > 1)
                Restore(decoration.decorationId, look: 1 + index % (decoration.decorationVariants.Count - 1));
            else
                decoration.Owner.Destroy();
        }
        Scene.FindAll<WorldMapLockedComponent>().ForEach(label => label.Owner.Destroy());
        Step();
        return this;
    }
}
