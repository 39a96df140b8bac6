/*
 * Presents one transfer offer and carries out the manager's answer. OnStart sets the fixed
 * captions and listeners, and the model handlers then fill in the texts that depend on the kind of
 * offer. A click on accept goes through MainSingletonController for the trade, then marks the
 * offer processed on the profile and closes the window.
 */
using Engine;
using Grenlow.Domain;
using Grenlow.Services;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.TransferRequestWindow;

/// <summary>
/// A pending transfer offer: accept sells the player (or swaps him for the offered one when the club can pay),
/// reject turns it down; either way the offer is done with. OK only closes, and the offer comes back later.
/// </summary>
public partial class TransferRequestWindowController : PopUpWindowControllerWithModel<TransferRequestWindowModel>
{
    [Stored] private Engine.UI.Text? _caption;
    [Stored] private Engine.UI.Text? _offerText;
    [Stored] private TextedButton? _okButton;
    [Stored] private TextedButton? _acceptOfferButton;
    [Stored] private TextedButton? _reject;

    public override void OnStart()
    {
        base.OnStart();
        var texts = AppConfig.Texts;
        // The OK and reject captions are the same for both kinds of offer and are set once; the
        // accept caption depends on the model and is set with the texts.
        _okButton!.Caption = texts.DefaultVerificationWindowConfirmButtonText;
        _reject!.Caption = texts.TransferRequestWindow.RejectButton;
        _okButton.Component.PointerClick.AddListener(Close);
        _acceptOfferButton!.Component.PointerClick.AddListener(OnAcceptClick);
        _reject.Component.PointerClick.AddListener(OnRejectClick);
    }

    /// <summary>
    /// Fills the window through the change handler as soon as a model is applied. Null is not
    /// passed on, since that handler reads the player slot at once.
    /// </summary>
    public override void OnPopUpWindowModelApplied(TransferRequestWindowModel? model)
    {
        base.OnPopUpWindowModelApplied(model);
        if (model != null) OnPopUpWindowModelChanged(model);
    }

    public override void OnPopUpWindowModelChanged(TransferRequestWindowModel model)
    {
        var texts = AppConfig.Texts.TransferRequestWindow;
        // The slot may be empty; string.Format then puts nothing in place of the name. The offered
        // player, in contrast, must be present for a scouting offer.
        var current = model.PlayerSlot.Player;
        if (model.IsTransferRequest)
        {
            _caption!.text = texts.TransferRequestCaption;
            _acceptOfferButton!.Caption = texts.SellButton;
            _offerText!.text = string.Format(texts.TransferTextFormat, current?.FullName);
        }
        else
        {
            _caption!.text = texts.ScoutingOpportunityCaption;
            _acceptOfferButton!.Caption = texts.BuyButton;
            _offerText!.text = string.Format(texts.ScoutingOpportunityTextFormat, model.OfferedPlayer!.FullName, current?.FullName);
        }
    }

    public void OnAcceptClick()
    {
        var offer = PopUpWindowModel;
        // Once closing has begun further clicks are ignored, so a double click cannot sell or buy
        // twice.
        if (offer == null || IsClosing) return;
        var facade = MainSingletonController.Instance!;
        if (offer.IsTransferRequest)
        {
            // A sale brings money in, so it needs no balance check.
            facade.SellPlayer(offer.PlayerSlot, offer.OfferPrice);
        }
        else
        {
            // The offer stays open until the club can pay for the swap.
            if (!UserService.IsEnoughMoneyForPurchase(offer.OfferPrice)) return;
            // Reached when the balance covers the price: with a balance of 500 a price of 500 goes
            // through, while 501 returns above with the window open and the offer unprocessed.
            facade.PurchasePlayer(offer.PlayerSlot, offer.OfferedPlayer!, offer.OfferPrice);
        }
        // Comes after the trade, so the early return for lack of money leaves the offer pending.
        offer.UserProfile.TransferOfferProcessed();
        Close();
    }

    public void OnRejectClick()
    {
        var offer = PopUpWindowModel;
        if (offer == null || IsClosing) return;
        // Marks the offer as dealt with without any trade; the OK button calls Close directly and
        // so skips this step.
        offer.UserProfile.TransferOfferProcessed();
        Close();
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        // The null-conditional calls let release run even if the parts were never assigned, unlike
        // OnStart, which requires them.
        _okButton?.Component.PointerClick.RemoveListener(Close);
        _acceptOfferButton?.Component.PointerClick.RemoveListener(OnAcceptClick);
        _reject?.Component.PointerClick.RemoveListener(OnRejectClick);
    }
}
