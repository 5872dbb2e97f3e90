namespace Quibbo.Game.Economy;

/// <summary>An open special-offer dialog; its purchase completion plays the success moment and closes it.</summary>
public interface ISpecialOfferDialog
{
    void ShowPurchaseSuccessfull();
}
