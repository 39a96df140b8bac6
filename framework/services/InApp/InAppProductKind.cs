/*
 * Keys the product lists that InitializeController takes, one list per kind.
 */
namespace Orvalis.InApp;

public enum InAppProductKind
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
