/*
 * Fixes the shape of saved records, with one nested class for each version whose migration needs
 * its own. Rewrite in Migrations reads a record's data into one of these classes, lets the
 * migration change the object, and writes that object back as the new data. A saved member that
 * has no counterpart here is therefore lost, and a renamed one no longer finds its value. V4
 * serves two migrations, the fourth and the sixth, which both rewrite the decoration journal.
 */
namespace Quillanor.Game;

/// <summary>Records as they were at the version of a migration. They must not follow the records of today.</summary>
public static class MigrationTypes
{
    public static class V4
    {
        public sealed class DecorationJournal
        {
            public List<DecorationJournalItem> items = [];

            /// <summary>
            /// Gives the first matching item itself, not a copy, so a migration's change to it
            /// lands in the list that is written back.
            /// </summary>
            public DecorationJournalItem? FindByAsset(string assetId) => items.Find(item => item.decorationAssetId == assetId);
        }

        public sealed class DecorationJournalItem
        {
            public string? decorationId;
            public string? decorationAssetId;
            public Vector3 position;
        }
    }

    public static class V5
    {
        public sealed class QuestTaskStateCollection
        {
            public List<QuestTaskState> items = [];

            public QuestTaskState? FindById(string taskId) => items.Find(task => task.taskId == taskId);
        }

        public sealed class QuestTaskState
        {
            public string? taskId;
            public TaskState state;

            /// <summary>
            /// A record without a state reads as Inactive, the first value, and is not reopened,
            /// since the fifth migration changes only Solved.
            /// </summary>
            public enum TaskState
            {
                Inactive,
                InProgress,
                Solved,
            }
        }

        /// <summary>
        /// Has no lookup, because the fifth migration changes no chapter and only reads and writes
        /// the list.
        /// </summary>
        public sealed class QuestChapterStateCollection
        {
            public List<QuestChapterState> items = [];
        }

        public sealed class QuestChapterState
        {
            public string? chapterId;
            public bool done;
        }

        public sealed class QuestStateCollection
        {
            public List<QuestState> items = [];

            public QuestState? FindById(string questId) => items.Find(quest => quest.questId == questId);
        }

        public sealed class QuestState
        {
            public string? questId;
            public bool unlocked;
            public bool complete;
            public bool done;
        }
    }

    public static class V8
    {
        public sealed class Data
        {
            public ResourceStateCollection? resourceQuantityCollection;
            public ResourceDataCollection? ResourceDataCollection;
        }

        public sealed class ResourceStateCollection
        {
            public List<ResourceState> items = [];
        }

        public sealed class ResourceState
        {
            public string? resourceId;
            public int level;
            /// <summary>
            /// Becomes that many entries of ResourceData and is then set to 0: an amount of 3 at
            /// level 2 adds three entries of level 2. A negative amount adds none.
            /// </summary>
            public int amount;
            public DiscoveryState discoveryState;

            public enum DiscoveryState
            {
                Undiscovered,
                Seen,
                Discovered,
                Rewarded,
            }
        }

        public sealed class ResourceDataCollection
        {
            public List<ResourceData> items = [];
        }

        public struct ResourceData
        {
            public ResourceConfigBase? resourceConfig;
            public int level;
            public MergeSlotState initialState;

            /// <summary>
            /// Active comes first and so is the default, which the entries made from amounts keep,
            /// as their state is not set.
            /// </summary>
            public enum MergeSlotState
            {
                Active,
                Locked,
                Inactive,
                Bubble,
            }
        }
    }

    public static class V10
    {
        public sealed class TutorialState
        {
            /// <summary>
            /// Emptied once its entries are in EntriesDict. Null entries and those without a key
            /// are skipped, and of two with the same key the later one stays.
            /// </summary>
            public List<Entry?> Entries = [];

            /// <summary>A property, so that the plain form, in which the list was saved, does not read it.</summary>
            public OrderedDictionary<string, Entry> EntriesDict { get; } = [];

            public sealed class Entry
            {
                public string? Key;
                public int IntValue;
                public float FloatValue;
                public bool BoolValue;
                public Type ValueType;

                public enum Type
                {
                    Null,
                    Int,
                    Float,
                    Bool,
                }
            }
        }
    }
}
