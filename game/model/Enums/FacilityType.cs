/*
 * Lists the club's facilities; the attributes make IsStadiumFacility true for values 7 to 15 and
 * HasImageCounter false for Stadium alone.
 */
namespace Grenlow.Enums;

public enum FacilityType
{
    DressingRoom = 0,
    Gym = 1,
    Pool = 2,
    PhysioCenter = 3,
    Spa = 4,
    Shrink = 5,
    YouthAcademy = 6,
    [IsStadiumFacility, NoImageCounter] Stadium = 7,
    [IsStadiumFacility] SnacksBar = 8,
    [IsStadiumFacility] IceCreamStand = 9,
    [IsStadiumFacility] BeerStand = 10,
    [IsStadiumFacility] Cafe = 11,
    [IsStadiumFacility] BurgerVan = 12,
    [IsStadiumFacility] HotDogStand = 13,
    [IsStadiumFacility] GiftShop = 14,
    [IsStadiumFacility] Museum = 15,
}
