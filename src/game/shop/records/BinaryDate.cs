namespace Quillanor.Game;

/// <summary>A date as a record keeps it in one number.</summary>
public static class BinaryDate
{
    /// <summary>A number that is no date reads as never, so that it does not cost the player the rest of the record.</summary>
    public static DateTime Read(long binary)
    {
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return default;
        }
    }
}
