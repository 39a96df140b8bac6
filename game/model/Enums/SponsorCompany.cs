/*
 * Names the sponsor companies; GetRandomJersey draws a sponsor index from 0 to the member count
 * minus 1, so values must stay gapless.
 */
namespace Grenlow.Enums;

public enum SponsorCompany
{
    MoonLane = 0,
    AFRAirlines = 1,
    Rider = 2,
    VIPCasino = 3,
    Volafone = 4,
    Dcount = 5,
    Bous = 6,
    TRAirlines = 7,
    Tradcom = 8,
    GreenWorld = 9,
    Nucia = 10,
    CFL = 11,
    AIC = 12,
    GusTrading = 13,
    JamesonMotors = 14,
    RemiLabel = 15,
    SilverRush = 16,
    JvrAirlines = 17,
    Betnet = 18,
    JDiamonds = 19,
}
