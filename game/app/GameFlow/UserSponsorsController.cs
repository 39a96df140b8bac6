using Grenlow.Domain;
using Grenlow.Services;
using Orvalis.Data;

namespace Grenlow.UI.Game.Components;

/// <summary>
/// Moves the club's deals on with the game time: lets retired sponsors go, hands due payments to the main
/// screen one entry per payment, and rolls the offers weekly.
/// </summary>
public class UserSponsorsController
{
    private readonly UserSponsors _model;

    public UserSponsorsController(UserSponsors model)
    {
        _model = model;
    }

    public void UpdateTime(DateTime currentDate)
    {
        UpdateSponsorRetiredStatus();
        UpdateSponsorsPaymentTime(currentDate);
        UpdateSponsorsTable(currentDate);
    }

    /// <summary>Deals marked retired on an earlier step leave the active list now.</summary>
    public void UpdateSponsorRetiredStatus()
    {
        var staying = new List<Sponsor>(_model.ActiveSponsors.Count);
        foreach (var sponsor in _model.ActiveSponsors)
        {
            if (sponsor.IsRetired) _model.RetiredSponsors.Add(sponsor);
            else staying.Add(sponsor);
        }
        if (staying.Count == _model.ActiveSponsors.Count) return;
        _model.ActiveSponsors = staying;
        Save();
    }

    public void UpdateSponsorsPaymentTime(DateTime currentDate)
    {
        var added = false;
        foreach (var sponsor in _model.ActiveSponsors)
        {
            sponsor.UpdateTime(currentDate);
            while (sponsor.PendingPayments > 0)
            {
                _model.PendingPayments.Add(sponsor);
                sponsor.PendingPayments--;
                added = true;
            }
        }
        if (added) Save();
    }

    public void UpdateSponsorsTable(DateTime currentDate)
    {
        GameTimers.RequirePositive(AppConfig.Sponsors.SponsorsTableUpdateFrequency, "The sponsors config's SponsorsTableUpdateFrequency");
        while (currentDate > _model.NextSponsorsTableUpdate)
        {
            var fans = _model.Fans ?? throw new InvalidOperationException("The sponsors have no fans to roll offers for.");
            _model.SponsorsTable = SponsorsService.GetSponsorsTable(_model.ActiveSponsors, fans);
            _model.SetNextSponsorTableUpdate();
            Save();
        }
    }

    /// <summary>One deal per kind: the new one replaces the old, which simply ends (no cancellation notice).</summary>
    public void HireSponsor(Sponsor newSponsor, DateTime currentDate)
    {
        var replaced = _model.ActiveSponsors.FindIndex(s => s.Type == newSponsor.Type);
        if (replaced >= 0) _model.ActiveSponsors.RemoveAt(replaced);
        newSponsor.SetNextPaymentTime(currentDate);
        _model.ActiveSponsors.Add(newSponsor);
        Save();
    }

    private void Save() => _model.Save(StorageType.Documents);
}
