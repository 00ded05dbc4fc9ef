using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// The category rules: "Normal" opens when 20 "Light" rituals are open, "Hard" when 20 "Normal"
/// ones are, or either for skulls. A flag once set stays; the "Hard" count opens nothing.
/// </summary>
public sealed partial class Options
{
    /// <summary>Open rituals that open the next category.</summary>
    public const int RitualsToOpenNext = 20;

    /// <summary>Reloads the counts and the two flags from the store (storing 0 for a missing key) and applies the threshold rule.</summary>
    public void checkbuy()
    {
        openlightritual = ReadFlag(PrefKeys.Light);
        opennormalritual = ReadFlag(PrefKeys.Normal);
        openhardritual = ReadFlag(PrefKeys.Hard);
        openNormalCategory = ReadCategoryFlag(PrefKeys.OpenNormalCategory);
        openHardCategory = ReadCategoryFlag(PrefKeys.OpenHardCategory);
        ApplyThreshold(openlightritual, opennormalritual);
    }

    /// <summary>Applies the threshold rule to counts given here; the counts are kept in the fields, not stored.</summary>
    public void inirit(int l, int n, int h)
    {
        openlightritual = l;
        opennormalritual = n;
        openhardritual = h;
        ApplyThreshold(l, n);
    }

    /// <summary>UI action: opens the "Normal" category out of turn for <paramref name="cost"/> skulls.</summary>
    public void buyOpenNormalCategory(int cost) => BuyCategory(cost, PrefKeys.OpenNormalCategory);

    /// <summary>UI action: opens the "Hard" category out of turn for <paramref name="cost"/> skulls.</summary>
    public void buyOpenHardCategory(int cost) => BuyCategory(cost, PrefKeys.OpenHardCategory);

    private void ApplyThreshold(int light, int normal)
    {
        if (light >= RitualsToOpenNext)
        {
            openNormalCategory = 1;
            Prefs.SetInt(PrefKeys.OpenNormalCategory, 1);
        }

        if (normal >= RitualsToOpenNext)
        {
            openHardCategory = 1;
            Prefs.SetInt(PrefKeys.OpenHardCategory, 1);
        }
    }

    private void BuyCategory(int cost, string flag)
    {
        // The price and the flag are one commit.
        using var unit = Prefs.BeginUnitOfWork();
        if (pl.CheckMoneyChange(-cost))
        {
            Prefs.SetInt(flag, 1);
            checkbuy();
        }
    }
}
