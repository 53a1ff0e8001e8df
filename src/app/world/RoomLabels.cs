/*
 * Builds the world-space sign of a room and ties it to the quest that opens the room. For lays out
 * the plate and its canvas, and Lock searches the chapters of all stories for that quest.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The signs over the rooms that are still asleep.</summary>
internal static class RoomLabels
{
    public static SceneObject For(RoomLayout room)
    {
        var sign = Panel(
            Skin.Dusk,
            500,
            170,
            Panel(Skin.Counter, 104, 110, Icon("ui/lock", 68).At(0, 4)).At(Anchor.Top, 0, 30),
            Text(room.Label.Title, TextStyle.Button with { Size = 42 }).Called("LocationName").Sized(450, 60).At(0, 30),
            Text("on_chapter", TextStyle.Outlined with { Size = 32 }).Called("ChapterText").Sized(450, 48).At(0, -26));
        // RoomSign looks for the AlphaGroup on its own object and the Canvas on the parent, so the
        // two levels must stay as they are. The label starts at scale 0 and is therefore unseen
        // until something scales it up.
        return Group($"label_{room.Name}", sign.With(new AlphaGroup(), new RoomSign()))
            .With(new Canvas { Mode = CanvasMode.World }, Lock(room))
            .Placed(room.Label.At.OnGround(height: 2)).FacingCamera().Scaled(0);
    }

    /// <summary>The sign goes with the quest that lifts the mist, wherever the story has that.</summary>
    private static WorldMapLockedComponent Lock(RoomLayout room)
    {
        var chapters = Content.All<QuestChapterCollection>().SelectMany(story => story.chapters).ToList();
        // Without a match the index is -1, and both chapters and the quest come out null, which
        // leaves defaultChapter. A match at index 0 has no previous chapter.
        var index = chapters.FindIndex(chapter => chapter.quests.Exists(OpensRoom));
        return new WorldMapLockedComponent
        {
            locaKeyBuildingName = room.Label.Title,
            defaultChapter = room.Label.Chapter,
            chapterDefinition = chapters.ElementAtOrDefault(index),
            previousChapterDefinition = chapters.ElementAtOrDefault(index - 1),
            questDefinition = chapters.ElementAtOrDefault(index)?.quests.Find(OpensRoom),
        };

        bool OpensRoom(QuestDefinition quest) => quest.steps.OfType<QuestStepOpenRoom>().Any(step => step.roomId == room.Name);
    }
}
