namespace Quillanor.Platform;

/// <summary>The running game's dice, seeded by the host.</summary>
public static class Chance
{
    /// <summary>A number from 0 up to but not including 1.</summary>
    public static float Value => Dice.NextSingle();

    private static Random Dice => Runtime.Current.Dice;

    /// <summary>A whole number from <paramref name="min"/> up to but not including the limit; min when there is none.</summary>
    public static int Range(int min, int limit) => limit > min ? Dice.Next(min, limit) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>A generator of its own, whose draws do not disturb anyone else's.</summary>
    public static Random NewGenerator() => new(Dice.Next());

    /// <summary>Thirty-two random hexadecimal digits.</summary>
    public static string NewId() => Dice.GetHexString(32, lowercase: true);

    /// <summary>A random identifier of version 4.</summary>
    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Dice.NextBytes(bytes);
        (bytes[6], bytes[8]) = ((byte)(bytes[6] & 0x0F | 0x40), (byte)(bytes[8] & 0x3F | 0x80));
        return new Guid(bytes, bigEndian: true);
    }
}
