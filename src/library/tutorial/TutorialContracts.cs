namespace Yorl;

/// <summary>Where the tutorial's flags are kept from one start of the game to the next.</summary>
public interface ITutorialState
{
    /// <returns>None when the key has never been set.</returns>
    bool? GetBool(string key);

    void Set(string key, bool value);
}

/// <summary>
/// A flag store that counts its changes. The scheduler reads every sequence's flag in every frame, and keeps what it
/// read of such a store until the count moves.
/// </summary>
public interface ICountedTutorialState : ITutorialState
{
    /// <summary>Moves whenever a flag may have changed.</summary>
    long Changes { get; }
}

/// <summary>A question that decides whether a sequence starts, goes on or finishes early.</summary>
public interface ITutorialCondition
{
    bool IsConditionMet();
}

/// <summary>One thing that a sequence shows or waits for.</summary>
public interface ITutorialStep
{
    /// <summary>Whether the step may be activated now.</summary>
    bool IsConditionMet();

    void Activate();

    bool IsCanceled();

    bool IsFinished();

    void Deactivate();
}

/// <summary>A view in which something describes its state to a developer.</summary>
public interface IDebugInspectorContext
{
    void TextField(string label, string text);

    void Header(string label);

    void Space();

    void ObjectField(string label, object? obj);
}
