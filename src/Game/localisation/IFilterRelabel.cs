namespace Wraithwatch.Game.Localisation;

/// <summary>The vision-filter selector as the text tables see it: told to re-apply and re-label its filter after every load.</summary>
public interface IFilterRelabel
{
    void setVision();
}
