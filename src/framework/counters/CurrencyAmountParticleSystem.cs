namespace Quillanor.Framework;

/// <summary>Shows amounts of a currency as numbers that rise and fade.</summary>
public sealed class CurrencyAmountParticleSystem : ParticleSystem
{
    public required CurrencyDefinitions currencyDefinitions;

    /// <param name="position">The screen point near which the number starts.</param>
    public void Spawn(Vector2 position, CurrencyAmount amount)
    {
        if (currencyDefinitions.FindById(amount.currencyId) is not { } definition
            || AllocateParticle<CurrencyAmountParticle>() is not { } particle)
        {
            return;
        }

        particle.position = position + new Vector2(Chance.Range(-0.8f, 0.8f), Chance.Range(0, 0.3f)) * unitLength;
        particle.icon = definition.icon;
        particle.amount = amount.amount;
        particle.Spawn();
    }
}

/// <summary>A rising amount whose number is drawn over all the icons around it.</summary>
public sealed class CurrencyAmountParticle : ParticleNumber
{
    protected override void OnCreate()
    {
        if (textAmount != null && Owner.GetAbove<Canvas>() is { } canvas)
            textAmount.Owner.GetOrAdd<Canvas>().SortOrder = canvas.SortOrder + 1;
    }
}
