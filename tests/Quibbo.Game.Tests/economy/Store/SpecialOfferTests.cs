/*
 * Plays the special offer dialog against the game's own purchase sheet, once bought and once
 * cancelled. The dialog allows a single purchase attempt: after the first tap on a bundle, neither
 * bundle opens another sheet. Only a completed purchase closes it, after the success line has had
 * time to show.
 */
using Quibbo.Game.Economy.Store;

namespace Quibbo.Game.Tests.Economy.Store;

public class SpecialOfferTests
{
    [Fact]
    public void The_coolest_offer_bought_from_its_dialog_gives_20_bulbs_removes_ads_and_closes_once_the_success_line_arrived()
    {
        using var g = new GameplayRun();
        // With level index 7 this makes the level open the offer by itself, as the only child of
        // the dialog parent.
        Constant_s.isApplicationOpen = true;
        Constant_s.ReachecMaxLevel = Constant_s.CurrentLevel = 7;
        g.Start();
        var dialog = g.Ui.DialogParent!.gameObject.children.Single();
        var offer = dialog.GetComponent<SpecialOfferManager>()!;
        var path = "Canvas/DialogParent/" + dialog.name + "/Card/";
        g.Host.RunFor(0.6);
        Assert.Equal("$3.99", g.World.Scenes.Find(path + "Coolest/BuyBtn/Caption")!.GetComponent<Quibbo.Engine.UI.Text>()!.text);

        g.Host.Tap(path + "Coolest/BuyBtn");
        g.Host.RunFor(0.5);
        g.Host.Tap("PurchaseSheet/Dim/Card/Choice/BuyBtn");
        Assert.Equal(22, Constant_s.Bulbs);
        Assert.True(Constant_s.IsRemovedADS);
        Assert.True(offer.successText!.activeSelf);
        // A second tap on either bundle starts no purchase.
        g.Host.Tap(path + "Best/BuyBtn");
        g.Host.Step();
        Assert.Null(g.World.Scenes.Find("PurchaseSheet"));
        // The dialog is still open after 2.3 s and gone 0.4 s later, so it closes between those
        // two moments.
        g.Host.RunFor(2.3);
        Assert.False(dialog.IsDestroyed);
        g.Host.RunFor(0.4);
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(22, Constant_s.Bulbs);
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void A_dialog_whose_purchase_was_cancelled_stays_open_and_sells_nothing_more()
    {
        using var g = new GameplayRun();
        g.Start();
        g.Lm.ShowSpecialOffers();
        g.Host.RunFor(0.6);
        var dialog = g.Ui.DialogParent!.gameObject.children.Single();
        var offer = dialog.GetComponent<SpecialOfferManager>()!;
        offer.OnClick_BestOffer();
        g.Host.Step();
        g.Host.Tap("PurchaseSheet/Dim/Card/Choice/CancelBtn");
        // Called directly on the component, so the refusal must come from the dialog's own state
        // and not from a button that cannot be reached.
        offer.OnClick_CoolestOffer();
        g.Host.RunFor(3);
        Assert.False(dialog.IsDestroyed);
        Assert.Null(g.World.Scenes.Find("PurchaseSheet"));
        Assert.Equal(2, Constant_s.Bulbs);
        Assert.False(Constant_s.IsRemovedADS);
    }
}
