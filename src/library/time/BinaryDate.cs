namespace Yorl;

/// <summary>A date as a record keeps it in one number.</summary>
public static class BinaryDate
{
    /// <summary>A number that is no date reads as never, so that it does not cost the player the rest of the record.</summary>
    public static DateTime Read(long binary) => TryRead(binary, out var date) ? date : default;

    public static bool TryRead(long binary, out DateTime date)
    {
        try
        {
            // Adding to a date in the calendar's last year would overflow.
            date = DateTime.FromBinary(binary);
            return date.Year < DateTime.MaxValue.Year || Fail(out date);
        }
        catch (ArgumentException)
        {
            return Fail(out date);
        }
    }

    private static bool Fail(out DateTime date)
    {
        date = default;
        return false;
    }
}
