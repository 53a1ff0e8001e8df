using System.Diagnostics.CodeAnalysis;

namespace Quillanor.Platform;

/// <summary>Something that can be destroyed while others still hold it.</summary>
public interface IMortal
{
    bool IsDestroyed { get; }
}

public static class MortalExtensions
{
    /// <summary>The way to ask whether a thing is there: a destroyed one counts as none.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IMortal? thing) => thing is { IsDestroyed: false };
}
