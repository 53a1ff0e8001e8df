using Newtonsoft.Json.Linq;
using static Quillanor.Game.MigrationTypes;

namespace Quillanor.Game;

/// <summary>Brings the save file of an older build up to date. A new migration is appended; the old ones never change.</summary>
public static class Migrations
{
    /// <summary>Far more than anybody has collected. A damaged count of billions would fill the memory at every start.</summary>
    private const int MostCountedItems = 100_000;

    public static void SetupMigrations(Persist persist)
    {
        Action<Persist.DataObjects>[] migrations =
        [
            Nothing,
            Nothing,
            Nothing,
            MovePoolDecorations,
            ReopenEndOfChapterThree,
            RenamePathFlowers,
            Nothing,
            TurnCountsIntoItems,
            DropEvents,
            KeyTutorialEntries,
        ];
        foreach (var (index, migrate) in migrations.Index())
            persist.RegisterMigration(index + 1, (_, document) => migrate(document));
    }

    private static void Nothing(Persist.DataObjects document)
    {
    }

    private static void MovePoolDecorations(Persist.DataObjects document) =>
        Rewrite<V4.DecorationJournal>(document, "decorationjournal", journal =>
        {
            journal.FindByAsset("PotsBelowPoolId")?.position = new Vector3(-6.8f, 4.93f, -14.7f);
            journal.FindByAsset("FlowersBelowPoolId")?.position = new Vector3(-6.92f, 4.78f, -14.77f);
        });

    private static void ReopenEndOfChapterThree(Persist.DataObjects document)
    {
        Rewrite<V5.QuestTaskStateCollection>(document, "questtaskstates", tasks =>
        {
            if (tasks.FindById("Task3_26") is { state: V5.QuestTaskState.TaskState.Solved } task)
                task.state = V5.QuestTaskState.TaskState.InProgress;
        });

        // The chapter stays done, or its reward would be paid twice. Its record only takes this version's form.
        Rewrite<V5.QuestChapterStateCollection>(document, "questchapterstates", _ => { });
        Rewrite<V5.QuestStateCollection>(document, "queststates", quests =>
        {
            if (quests.FindById("New3_10sis") is { unlocked: true, complete: true } quest)
                (quest.complete, quest.done) = (false, false);
        });
    }

    private static void RenamePathFlowers(Persist.DataObjects document) =>
        Rewrite<V4.DecorationJournal>(document, "decorationjournal", journal =>
        {
            if (journal.FindByAsset("Flowers1AtPath") is { } flowers)
                (flowers.decorationId, flowers.decorationAssetId) = ("Flowers1AtPath", "Flowers1AtPathId");
        });

    private static void TurnCountsIntoItems(Persist.DataObjects document)
    {
        var chains = ServiceContainer.Require<ResourceManager>().resourceConfigs;
        var form = Json.Full.With(new ResourceConfigJsonConverter(chains));
        Rewrite<V8.Data>(document, "Resources", readAs: form, writeAs: form, change: data =>
        {
            var waiting = (data.ResourceDataCollection ??= new()).items;
            waiting.RemoveAll(item => item.resourceConfig == null);
            foreach (var state in data.resourceQuantityCollection?.items ?? [])
            {
                if (state.amount > MostCountedItems - waiting.Count)
                    throw new InvalidDataException($"{state.amount} of {state.resourceId} cannot be right.");
                var item = new V8.ResourceData { resourceConfig = chains.FindById(state.resourceId), level = state.level };
                waiting.AddRange(Enumerable.Repeat(item, Math.Max(0, state.amount)));
                state.amount = 0;
            }
        });
    }

    private static void DropEvents(Persist.DataObjects document) =>
        document.list.RemoveAll(record => record.type == "event_manager");

    private static void KeyTutorialEntries(Persist.DataObjects document) =>
        Rewrite<V10.TutorialState>(document, "TutorialManager", readAs: Json.Plain, change: tutorial =>
        {
            foreach (var entry in tutorial.Entries)
            {
                if (entry is { Key: { } key })
                    tutorial.EntriesDict[key] = entry;
            }
            tutorial.Entries.Clear();
        });

    /// <summary>
    /// What only today's form of each record that a migration rewrites holds. A record that holds it was written by
    /// this build, under a version that was damaged, and no migration touches it: the old form would lose what it has
    /// gained since. It is never told by a member that a snapshot lacks, for the records of old builds had members of
    /// their own, which the rewrite drops. Whoever changes one of these records keeps its entry true.
    /// </summary>
    private static readonly Dictionary<string, Func<JObject, bool>> OfTodaysForm = new()
    {
        ["decorationjournal"] = data => AnyItemHolds(data, "variantId"),
        ["questtaskstates"] = data => AnyItemHolds(data, "currentStepId"),
        ["questchapterstates"] = data => AnyItemHolds(data, "unlocked"),
        ["queststates"] = data => AnyItemHolds(data, "timeStarted"),
        ["Resources"] = data => data.ContainsKey("DiscoveryGoalsCompletionState"),

        // The list form always wrote its list, even an empty one; today's form is the map alone.
        ["TutorialManager"] = data => data.ContainsKey("EntriesDict") && !data.ContainsKey("Entries"),
    };

    /// <summary>Changes every record of a type but those of today's form. One not of the snapshot's shape stays.</summary>
    private static void Rewrite<TSnapshot>(
        Persist.DataObjects document, string type, Action<TSnapshot> change, Json? readAs = null, Json? writeAs = null)
    {
        foreach (var record in document.list.Where(record => record.type == type))
        {
            try
            {
                var snapshot = (readAs ?? Json.Full).Read<TSnapshot>(record.data);
                if (snapshot != null && JToken.Parse(record.data!) is JObject data && OfTodaysForm[type](data))
                {
                    Log.Info($"A migration left the record {record.id} as it is, since it is of today's form.");
                    continue;
                }
                if (snapshot != null)
                    change(snapshot);
                record.data = (writeAs ?? Json.Full).Write(snapshot);
            }
            catch (Exception error)
            {
                Log.Warning($"A migration passed over the record {record.id}: {error.Message}");
                Scene.Find<GameStateManager>()?.KeepDamagedFile();
            }
        }
    }

    private static bool AnyItemHolds(JObject data, string member) =>
        data["items"] is JArray items && items.Any(item => item is JObject entry && entry.ContainsKey(member));
}
