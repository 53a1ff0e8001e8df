namespace Quillanor.App;

/// <summary>The store's file of purchases that the game has not yet answered complete.</summary>
public sealed class OpenPurchases
{
    public const string FileName = "store-purchases.json";

    private List<StorePurchase> _purchases = [];

    /// <summary>A copy, oldest first.</summary>
    public List<StorePurchase> All => [.. _purchases];

    private static string FilePath => Path.Combine(Application.DataFolder, FileName);

    /// <summary>A damaged file is put aside, and the list starts empty.</summary>
    /// <exception cref="IOException">The file is there and cannot be reached.</exception>
    public static OpenPurchases Read()
    {
        if (!Application.Files.Exists(FilePath))
            return new OpenPurchases();
        if (Json.Full.TryRead<List<StorePurchase>>(Application.Files.ReadText(FilePath), out var purchases)
            && purchases.TrueForAll(each => each is { TransactionId: not null, ProductId: not null }))
        {
            return new OpenPurchases { _purchases = purchases };
        }

        Log.Warning($"The store's purchases in {FilePath} are damaged.");
        Application.Files.Move(FilePath, $"{FilePath}.damaged-{Clock.UnixSeconds}");
        return new OpenPurchases();
    }

    /// <returns>Whether the purchase is on the disk now.</returns>
    public bool TryAdd(StorePurchase purchase) => TryKeep([.. _purchases, purchase]);

    /// <summary>If this cannot be written the purchase is delivered once more, which does no harm.</summary>
    public void Close(StorePurchase purchase) =>
        TryKeep(_purchases.FindAll(each => each.TransactionId != purchase.TransactionId));

    private bool TryKeep(List<StorePurchase> purchases)
    {
        try
        {
            Application.Files.WriteSafely(FilePath, Json.Full.Write(purchases));
            _purchases = purchases;
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"The store cannot write to {FilePath}: {error.Message}");
            return false;
        }
    }
}
