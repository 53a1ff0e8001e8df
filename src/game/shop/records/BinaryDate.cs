namespace Quillanor.Game;

/// <summary>A date as a record keeps it in one number.</summary>
public static class BinaryDate
{
    /// <summary>A number that is no date reads as never, so that it does not cost the player the rest of the record.</summary>
    public static DateTime Read(long binary)
    {
        try
        {
            // Adding to a date in the calendar's last year would overflow.
            var date = DateTime.FromBinary(binary);
            return date.Year < DateTime.MaxValue.Year ? date : default;
        }
        catch (ArgumentException)
        {
            return default;
        }
    }
}
