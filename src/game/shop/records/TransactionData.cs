using System.Collections;
using Newtonsoft.Json;

namespace Quillanor.Game;

/// <summary>One purchase. It is kept for good, since its id is what stops the store from having it granted twice.</summary>
public sealed class TransactionData
{
    public string transactionId = "";
    public string productId = "";
    public bool collected;
}

/// <summary>Every purchase, oldest first.</summary>
[JsonObject]
public sealed class TransactionDataCollection : IEnumerable<TransactionData>
{
    public List<TransactionData> transactions = [];

    public TransactionData? FindById(string transactionId) => transactions.Find(each => each.transactionId == transactionId);

    public TransactionData? FindCollectableByProductId(string productId) =>
        transactions.Find(each => each.productId == productId && !each.collected);

    /// <summary>Does nothing when the id is taken.</summary>
    public void Add(TransactionData transaction)
    {
        if (FindById(transaction.transactionId) == null)
            transactions.Add(transaction);
    }

    public IEnumerator<TransactionData> GetEnumerator() => transactions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
