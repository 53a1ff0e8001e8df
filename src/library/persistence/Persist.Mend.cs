namespace Yorl;

public sealed partial class Persist
{
    /// <summary>
    /// Hands out again a record that its object read in part, with the values that it passed over taken from the older
    /// copy where that holds them, so that the newer copy's other values stay. What neither copy holds starts anew.
    /// </summary>
    /// <param name="passedOver">Where the record's data holds what its object left out.</param>
    /// <returns>What was passed over, with the record's type when some of it is lost.</returns>
    private LoadFailure Mend<T>(
        DataObject record,
        List<string> passedOver,
        DataObject? older,
        PersistObjectAccess<T> objectAccess,
        Func<ISerializable, bool>? whereFun)
    {
        var mended = older?.data is { } olderData && !IsEmpty(olderData)
            ? JsonMend.Mend(record.data!, olderData, passedOver)
            : null;
        var lost = passedOver;
        if (mended != null)
        {
            var copy = new DataObject { id = record.id, type = record.type, config = record.config, data = mended };
            if (TryHandOut(copy, objectAccess, whereFun) == null)
            {
                Log.Warning($"Took what the record {record.id} could not read from the backup, where that holds it.");
                lost = [.. _passedOver];
            }
            else
            {
                // The newer copy, read in part, keeps more than a mended one that its object refuses.
                TryHandOut(record, objectAccess, whereFun);
            }
        }

        return new LoadFailure($"record {record.id}", new InvalidDataException($"It passed over {string.Join(", ", passedOver)}."))
        {
            LostType = lost.Count > 0 && objectAccess.FindExisting(record) != null ? record.type : null,
        };
    }
}
