namespace Quillanor.Framework;

/// <summary>The present session. Its times are local, and the zero date until they are set.</summary>
public sealed class SessionData
{
    public DateTime sessionStart;
    public DateTime lastActive;

    /// <summary>The sessions since the program started; never saved.</summary>
    public int sessionCount;
}

/// <summary>Tells when a new session begins: when a save is loaded, and when the player is back after a long pause.</summary>
[SerializableObject("session")]
public sealed class SessionManager : ServiceBehaviour, IPersisted
{
    public readonly Signal onNewSessionStarted = new();

    /// <summary>The longest pause that still belongs to the same session.</summary>
    public int inactivityThresholdInSeconds = 600;

    private readonly SessionData _sessionData = new();
    private bool _activeInput;

    public DateTime GetLastSessionStart() => _sessionData.sessionStart = Moments.AtMostAhead(_sessionData.sessionStart);

    public int GetSessionCount() => _sessionData.sessionCount;

    public void IncrementSessionCount() => _sessionData.sessionCount++;

    /// <summary>Notes that the player has done something.</summary>
    public void UpdateLastActive()
    {
        // In universal time, so that the change to summer time is not taken for an hour's absence.
        var pause = Clock.UtcNow - _sessionData.lastActive.ToUniversalTime();
        if (pause > TimeSpan.FromSeconds(inactivityThresholdInSeconds))
            StartSession();
        _sessionData.lastActive = Clock.Now;
    }

    public string Serialize() => Json.Plain.Write(new Data
    {
        lastActive = _sessionData.lastActive.ToBinary(),
        sessionStart = _sessionData.sessionStart.ToBinary(),
    });

    public void Deserialize(SavedRecord record)
    {
        if (record.Read<Data>(Json.Plain, quietly: true) is not { } data)
            return;
        try
        {
            (_sessionData.sessionStart, _sessionData.lastActive) =
                (DateTime.FromBinary(data.sessionStart), DateTime.FromBinary(data.lastActive));
        }
        catch (ArgumentException)
        {
            record.ReportUnreadable(quietly: true);
        }
    }

    public void FinishDeserialization()
    {
        _sessionData.lastActive = Clock.Now;
        StartSession();
    }

    protected override void OnStart() => onNewSessionStarted.Add(IncrementSessionCount);

    protected override void OnStep()
    {
        var isTouched = Input.Fingers.Count > 0;
        if (Input.AnythingPressed || (_activeInput && !isTouched))
            UpdateLastActive();
        _activeInput = isTouched;
    }

    protected override void OnFocus(bool hasFocus) => UpdateLastActive();

    private void StartSession()
    {
        _sessionData.sessionStart = Clock.Now;
        onNewSessionStarted.Raise();
    }

    private sealed class Data
    {
        public long lastActive;
        public long sessionStart;
    }
}
