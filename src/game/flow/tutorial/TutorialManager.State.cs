namespace Quillanor.Game;

public sealed partial class TutorialManager
{
    /// <summary>The saved flags. The game writes only truth values; saves have room for numbers too.</summary>
    public sealed class TutorialState : ICountedTutorialState
    {
        public Dictionary<string, Entry?> EntriesDict = [];

        private Dictionary<string, Entry?>? _countedEntries;
        private long _changes;

        /// <summary>Moves with every flag that is set, and when the load puts other entries in place.</summary>
        public long Changes
        {
            get
            {
                if (!ReferenceEquals(EntriesDict, _countedEntries))
                    (_countedEntries, _changes) = (EntriesDict, _changes + 1);
                return _changes;
            }
        }

        public bool? GetBool(string key) =>
            EntriesDict.GetValueOrDefault(key) is { ValueType: Entry.Type.Bool } entry ? entry.BoolValue : null;

        public void Set(string key, bool value)
        {
            EntriesDict[key] = new Entry { Key = key, BoolValue = value, ValueType = Entry.Type.Bool };
            _changes++;
        }

        public sealed class Entry
        {
            public string Key = "";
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
