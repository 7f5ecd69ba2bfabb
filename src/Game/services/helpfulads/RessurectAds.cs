namespace Game.GlobalComponent.HelpfulAds;

/// <summary>Resurrection help: grants nothing itself, the asking death sequence resurrects on a true answer.</summary>
public sealed class RessurectAds : HelpfulAds
{
    public RessurectAds() => Message = "HelpOfferRessurect";

    public override HelpfullAdsType HelpType() => HelpfullAdsType.Ressurect;
}
