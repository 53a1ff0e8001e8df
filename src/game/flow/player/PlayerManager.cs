namespace Quillanor.Game;

public sealed class PlayerData
{
    public int level;
    public int experience;

    /// <summary>Local time.</summary>
    public DateTime firstLogin;
}

/// <summary>Remembers when the player first came. Level and experience are not saved.</summary>
[SerializableObject("player")]
public sealed class PlayerManager : ServiceBehaviour, IPersisted
{
    public readonly PlayerData playerData = new();
    public PlayerLevelDefinitions playerLevelDefinitions = new();
    public readonly Signal<PlayerData> onLevelUp = new();
    public readonly Signal<PlayerData> onExperienceChange = new();

    public DateTime GetFirstLogin() => playerData.firstLogin = Moments.AtMostAhead(playerData.firstLogin);

    /// <summary>Experience is only added when it reaches a level.</summary>
    public void IncrementExperience(int deltaExperience)
    {
        var (before, after) = (playerData.experience, playerData.experience + deltaExperience);
        if (playerLevelDefinitions.LastOrDefault(each => each.experience > before && each.experience <= after) is not { } reached)
            return;
        (playerData.level, playerData.experience) = (reached.level, after);
        onLevelUp.Raise(playerData);
        onExperienceChange.Raise(playerData);
    }

    public string Serialize() => Json.Plain.Write(new Data { firstLogin = playerData.firstLogin.ToBinary() });

    public void Deserialize(SavedRecord record)
    {
        if (record.Read<Data>(Json.Plain, quietly: true) is not { } data)
            return;
        try
        {
            playerData.firstLogin = DateTime.FromBinary(data.firstLogin);
        }
        catch (ArgumentException)
        {
            record.ReportUnreadable(quietly: true);
        }
    }

    public void FinishDeserialization() => NoteFirstLogin();

    // The very first start has no load to finish, and must not count as one from the year 1.
    protected override void OnCreate() => NoteFirstLogin();

    private void NoteFirstLogin()
    {
        if (playerData.firstLogin == default)
            playerData.firstLogin = Clock.Now;
    }

    private sealed class Data
    {
        public long firstLogin;
    }
}
