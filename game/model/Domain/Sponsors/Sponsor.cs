using Grenlow.Enums;
using Orvalis.Core;

namespace Grenlow.Domain;

/// <summary>A sponsor deal (or an offer of one): pays once per period while the club keeps enough fans.</summary>
public class Sponsor : Observable
{
    public const string kSponsorImageNameFormat = "{0}Sponsor{1}";

    public int Level;
    public SponsorType Type;
    public SponsorCompany Company;
    public int FansRequirement;
    public PaymentType PaymentType;
    public int PaymentAmount;
    public int DonorBonus;
    /// <summary>The club's fans; linked again after loading so the checks read the current count.</summary>
    public Fans Fans = null!;
    public DateTime NextPaymentTime;
    public int PendingPayments;
    public bool IsRetired;

    public static Sponsor CreateSponsor(
        SponsorCompany company, int level, SponsorType type, Fans fans, int fansRequirement,
        PaymentType paymentType, int paymentAmount, int donorBonus) => new()
    {
        Company = company,
        Level = level,
        Type = type,
        Fans = fans,
        FansRequirement = fansRequirement,
        PaymentType = paymentType,
        PaymentAmount = paymentAmount,
        DonorBonus = donorBonus,
    };

    public void SetNextPaymentTime(DateTime currentDate)
    {
        NextPaymentTime = currentDate + PaymentPeriod();
    }

    public void SetNextPaymentTime()
    {
        NextPaymentTime += PaymentPeriod();
    }

    public void UpdateTime(DateTime currentDate)
    {
        UpdatePaymentStatus(currentDate);
        UpdateRetiredStatus();
    }

    /// <summary>One pending payment per period that ended before now; a payment due right now waits a tick.</summary>
    public void UpdatePaymentStatus(DateTime currentDate)
    {
        while (currentDate > NextPaymentTime)
        {
            PendingPayments++;
            SetNextPaymentTime();
        }
    }

    public void UpdateRetiredStatus()
    {
        var threshold = (float)(AppConfig.Sponsors.SponsorCancellationThreshold * FansRequirement);
        if (threshold > Fans.Amount) IsRetired = true;
    }

    public bool IsSufficientFans() => Fans.Amount >= FansRequirement;

    /// <summary>Same deal whatever it pays and whenever: level, kind, brand, requirement and period.</summary>
    public bool IsSameSponsor(Sponsor? other) =>
        other != null
        && other.Level == Level
        && other.Type == Type
        && other.Company == Company
        && other.FansRequirement == FansRequirement
        && other.PaymentType == PaymentType;

    // A period of no length would never let the catch-up end.
    private TimeSpan PaymentPeriod()
    {
        var period = PaymentType.GetTimeSpan();
        if (period <= TimeSpan.Zero)
            throw new InvalidOperationException($"The {PaymentType} payment period must be longer than zero, not {period}.");
        return period;
    }
}
