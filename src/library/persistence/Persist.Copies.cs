using System.Diagnostics;

namespace Yorl;

// The choice among the copies of one record: the newer one, the older one from the backup, or what remains.
public sealed partial class Persist
{
    /// <summary>How a copy of a record fared.</summary>
    private enum Fared
    {
        /// <summary>There is no such copy; an older one that is empty, or the same as the newer one, counts as none.</summary>
        Missing,

        /// <summary>The newer copy holds nothing, and is handed out only if no other copy does better.</summary>
        Empty,

        Whole,

        /// <summary>Its object left out some values and kept the others.</summary>
        InPart,

        /// <summary>Its object could not read it as a whole, or failed.</summary>
        Unreadable,
    }

    /// <summary>Which reading of a record is left in its object.</summary>
    private enum Stands
    {
        /// <summary>No copy was handed out: the object keeps what it has, as a new one.</summary>
        Nothing,

        /// <summary>The newer copy, as it was read.</summary>
        Newer,

        /// <summary>The second copy handed out: the older one, or for a newer one read in part, that one mended from it.</summary>
        Second,

        /// <summary>The newer copy, handed out once more after the second one failed.</summary>
        NewerAgain,
    }

    /// <param name="IsLost">Some of the record is in no copy, and starts anew.</param>
    private readonly record struct Verdict(Stands Stands, bool IsLost);

    /// <summary>A copy as it fared, with what its object found in it and why it failed, if it did.</summary>
    private readonly record struct Outcome(Fared Fared, Receipt Receipt = default, Exception? Error = null)
    {
        public static Outcome Of(Receipt receipt, Exception? error) => new(
            error != null ? Fared.Unreadable : receipt.PassedOver.Count > 0 ? Fared.InPart : Fared.Whole, receipt, error);
    }

    /// <summary>
    /// The one table of the choice, by how the newer copy and the second one fared. Each row names the cases of
    /// <c>SaveTests</c> and <c>SpoiledValueTests</c> that it decides.
    /// </summary>
    private static Verdict Decide(Fared newer, Fared second) => (newer, second) switch
    {
        // Every sound record.
        (Fared.Whole, _) => new(Stands.Newer, IsLost: false),

        // A record that neither file holds is new.
        (Fared.Missing, Fared.Missing) => new(Stands.Nothing, IsLost: false),

        // A record that the file lacks comes from the backup: missing, empty, cut short, rejected by its component,
        // failing its component, with bytes that were no text.
        (Fared.Missing or Fared.Empty or Fared.Unreadable, Fared.Whole) => new(Stands.Second, IsLost: false),

        // A value that the game never writes is damage in either copy: in the backup's, with the file's cut short.
        (Fared.Missing or Fared.Empty or Fared.Unreadable, Fared.InPart) => new(Stands.Second, IsLost: true),

        // What no copy holds is told: cut short in both copies alike, or without a backup.
        (Fared.Unreadable, Fared.Missing) => new(Stands.Newer, IsLost: true),

        // What no copy holds, of two damaged copies: the newer one keeps more of the player's progress (rejected, with the
        // backup cut short), and an empty or missing one keeps nothing (the backup failing its component).
        (Fared.Unreadable, Fared.Unreadable) => new(Stands.NewerAgain, IsLost: true),
        (Fared.Missing or Fared.Empty, Fared.Unreadable) => new(Stands.Second, IsLost: true),

        // What the main file cannot give comes from the backup alone: a value that the backup holds comes with the mended
        // copy, and one that the mended copy still lacks, or that has no backup, is told; a value that the game never
        // writes is damage in either copy. A mended copy that its object refuses keeps less than the newer one.
        (Fared.InPart, Fared.Whole) => new(Stands.Second, IsLost: false),
        (Fared.InPart, Fared.InPart) => new(Stands.Second, IsLost: true),
        (Fared.InPart, Fared.Missing) => new(Stands.Newer, IsLost: true),
        (Fared.InPart, Fared.Unreadable) => new(Stands.NewerAgain, IsLost: true),
        _ => throw new UnreachableException($"An empty newer copy is handed out when it is the only one: {newer}, {second}"),
    };

    /// <summary>
    /// Hands out the newer copy of a record, or else the older one, or else what remains of the newer one. Of a newer
    /// copy read in part, only the values that it passed over are taken from the older copy, where that holds them.
    /// </summary>
    /// <param name="findOlder">The older copy, looked for only when the newer one does not do.</param>
    /// <returns>What was passed over, if anything.</returns>
    private static LoadFailure? Restore<T>(
        DataObject? record,
        Func<DataObject?> findOlder,
        PersistObjectAccess<T> objectAccess,
        Func<ISerializable, bool>? whereFun)
    {
        var newer = record == null ? new Outcome(Fared.Missing)
            : IsEmpty(record.data) ? new Outcome(Fared.Empty)
            : TryHandOut(record, objectAccess, whereFun);
        var older = newer.Fared == Fared.Whole ? null : findOlder();
        var secondCopy = newer.Fared switch
        {
            Fared.Whole => null,
            Fared.InPart => Mended(record!, newer.Receipt.PassedOver, older),
            _ => older == null || IsEmpty(older.data) || older.data == record?.data ? null : older,
        };

        // An empty record with nothing better is what it always was: a new object's.
        if (newer.Fared == Fared.Empty && secondCopy == null)
            newer = TryHandOut(record!, objectAccess, whereFun);

        var second = secondCopy == null ? new Outcome(Fared.Missing) : TryHandOut(secondCopy, objectAccess, whereFun);
        var verdict = Decide(newer.Fared, second.Fared);
        if (verdict.Stands == Stands.NewerAgain)
            TryHandOut(record!, objectAccess, whereFun);
        else if (verdict.Stands == Stands.Second && newer.Fared == Fared.InPart)
            Log.Warning($"Took what the record {record!.id} could not read from the backup, where that holds it.");
        else if (verdict.Stands == Stands.Second)
            Log.Warning($"Took the record {secondCopy!.id} from the backup, since the newer copy is missing, empty or damaged.");

        var named = record ?? older;
        if (named == null || verdict.Stands == Stands.Nothing
            || (verdict is { Stands: Stands.Newer, IsLost: false } && !newer.Receipt.IsAltered))
            return null;
        var cause = verdict is { Stands: Stands.Newer, IsLost: false }
            ? new InvalidDataException("Its object has read some of it otherwise than it stands.")
            : newer.Fared == Fared.InPart
                ? new InvalidDataException($"It passed over {string.Join(", ", newer.Receipt.PassedOver)}.")
                : newer.Error ?? second.Error ?? new InvalidDataException("It is missing or empty.");
        var lostPaths = (newer.Fared, second.Fared, verdict.Stands) switch
        {
            (Fared.InPart, Fared.InPart, Stands.Second) => second.Receipt.PassedOver,
            (Fared.InPart, _, Stands.Newer or Stands.NewerAgain) => newer.Receipt.PassedOver,
            _ => null,
        };
        return Failure(named, cause, verdict.IsLost, objectAccess) with { LostPaths = verdict.IsLost ? lostPaths : null };
    }

    /// <param name="isLost">Some of the record is in no copy, which the failure tells with its type if an object owns it.</param>
    private static LoadFailure Failure<T>(DataObject record, Exception cause, bool isLost, PersistObjectAccess<T> objectAccess) =>
        new($"record {record.id}", cause)
        {
            LostType = isLost && objectAccess.FindExisting(record) != null ? record.type : null,
        };

    /// <summary>
    /// A record that its object read in part, with the values that it passed over taken from the older copy where that
    /// holds them, so that the newer copy's other values stay; none without an older copy.
    /// </summary>
    private static DataObject? Mended(DataObject record, IReadOnlyList<string> passedOver, DataObject? older) =>
        older?.data is { } olderData && !IsEmpty(olderData) && JsonMend.Mend(record.data!, olderData, [.. passedOver]) is { } mended
            ? new DataObject { id = record.id, type = record.type, config = record.config, data = mended }
            : null;

    /// <returns>How the record fared with its object.</returns>
    private static Outcome TryHandOut<T>(DataObject record, PersistObjectAccess<T> objectAccess, Func<ISerializable, bool>? whereFun)
    {
        Receipt receipt;
        try
        {
            receipt = HandOut(record, objectAccess, whereFun);
        }
        catch (Exception error)
        {
            Log.Warning($"Passed over record {Shown(record.id)}: {error}");
            return Outcome.Of(default, error);
        }
        if (!receipt.IsUnreadable)
            return Outcome.Of(receipt, null);
        Log.Warning($"Passed over record {Shown(record.id)}: its object could not read all of it.");
        return Outcome.Of(receipt, new InvalidDataException("Its object could not read all of it."));
    }

    private static Receipt HandOut<T>(DataObject record, PersistObjectAccess<T> objectAccess, Func<ISerializable, bool>? whereFun)
    {
        var (id, type, config, data) = (record.id ?? "", record.type ?? "", record.config ?? "", record.data ?? "");
        if (objectAccess.FindExisting(record) is { } existing && whereFun?.Invoke(existing) != false)
        {
            Log.Info($"Load {Shown(id)}, {Shown(type)}, {Shown(config)}");
            return existing.Receive(id, config, data);
        }
        Log.Info($"Create {Shown(id)}, {Shown(type)}, {Shown(config)}");
        objectAccess.CreateObject(id, type, config, data);
        return Receipt.Whole;
    }

    /// <summary>
    /// A name from the file as the log shows it. One that damage has made long or put control characters in is shown by
    /// its start, with those characters written as escapes, so that a damaged file never fills the log.
    /// </summary>
    internal static string Shown(string? name)
    {
        const int Longest = 40;
        if (name == null || (name.Length <= Longest && !name.Any(IsUnprintable)))
            return name ?? "";
        var shown = string.Concat(name.Take(Longest).Select(each => IsUnprintable(each) ? $"\\u{(int)each:x4}" : $"{each}"));
        return name.Length > Longest ? $"{shown}… ({name.Length} characters)" : shown;
    }

    private static bool IsUnprintable(char character) => char.IsControl(character) || char.IsSurrogate(character);
}
