namespace Numbrick.Screens.Props;

/// <summary>The order a prop is had in: stock first, then gems when they cover the price, else an advertisement.</summary>
public static class PropOfferRule
{
    public static PropOffer Choose(int count, int gems, int price) =>
        count > 0 ? PropOffer.Stock : gems >= price ? PropOffer.Gems : PropOffer.Advertisement;
}
