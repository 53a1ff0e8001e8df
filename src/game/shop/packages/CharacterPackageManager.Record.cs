namespace Quillanor.Game;

[SerializableObject("characterPackages")]
public sealed partial class CharacterPackageManager : IPersisted
{
    /// <summary>The characters keep these up to date themselves; they are only saved here.</summary>
    public List<CharacterResourceDrop> CharacterResourceDrops = [];

    /// <summary>No window opens in the very first run, which has no record to read.</summary>
    private bool _isDeserialized;

    private static Json Form(SavedRecord? reading = null) =>
        ResourceConfigJsonConverter.FormFor(ServiceContainer.Require<ResourceManager>().resourceConfigs, reading);

    public string Serialize() => Form().Write(new Data
    {
        startTimePackage = startTimePackage,
        endTimePackage = endTimePackage,
        currentCharacterPackageGroupId = currentCharacterPackageGroupId,
        characterResourceDrops = CharacterResourceDrops,
    });

    public void Deserialize(SavedRecord record)
    {
        _isDeserialized = true;
        if (record.Read<Data>(Form(record), quietly: true) is not { } data)
            return;
        (startTimePackage, endTimePackage) = (data.startTimePackage, data.endTimePackage);
        currentCharacterPackageGroupId = data.currentCharacterPackageGroupId;
        CharacterResourceDrops = data.characterResourceDrops ?? [];
    }

    /// <summary>A present that a clock, since put right, made in the future counts as made now.</summary>
    public void FinishDeserialization() =>
        CharacterResourceDrops.ForEach(drop => drop.LastUpdate = Moments.AtMostAhead(drop.LastUpdate));

    /// <summary>The present that a character last had for the player.</summary>
    public sealed class CharacterResourceDrop
    {
        public string CharacterId = "";

        /// <summary>The zero date for never.</summary>
        public DateTime LastUpdate;

        /// <summary>None once it has been collected.</summary>
        public ResourceConfigBase? ResourceConfig;
    }

    private sealed class Data
    {
        public DateTime startTimePackage;
        public DateTime endTimePackage;
        public int currentCharacterPackageGroupId;
        public List<CharacterResourceDrop>? characterResourceDrops;
    }
}
