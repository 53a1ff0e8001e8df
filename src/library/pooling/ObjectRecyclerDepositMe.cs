namespace Yorl;

/// <summary>A component that wants to know what the pool does with its object.</summary>
public interface IRecyclable
{
    /// <summary>The object is about to be switched off and put away.</summary>
    void OnDeposit() { }

    /// <summary>The object has been handed out again. A new object is not told.</summary>
    void OnRestart() { }

    /// <summary>Everything on and below some object is being returned.</summary>
    void OnDepositAllChilds(bool rootRecyclerOnDeposit) { }
}

/// <summary>The tag by which a pooled object finds its way back.</summary>
public sealed class ObjectRecyclerDepositMe : Component, IRecyclable
{
    public ObjectRecycler? Recycler;
    public string RecyclerGroup = "";

    /// <summary>A return also moves the object below the pool's own.</summary>
    public bool RootRecyclerOnDeposit;

    public bool IsDeposited;

    /// <summary>The object returns itself on its first frame.</summary>
    public bool InitialDeposit;

    public void Deposit()
    {
        if (Recycler.IsAlive())
            Recycler.DepositObject(RecyclerGroup, Owner, RootRecyclerOnDeposit);
    }

    public void Deposit(float timeout) => CallAfter(timeout, Deposit);

    public void OnDepositAllChilds(bool rootRecyclerOnDeposit)
    {
        RootRecyclerOnDeposit = rootRecyclerOnDeposit;
        Deposit();
    }

    protected override void OnStart()
    {
        if (InitialDeposit)
            Deposit();
    }
}
