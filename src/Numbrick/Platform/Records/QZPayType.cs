/*
 * Gives product kinds fixed numbers, with None as the unset default.
 */
namespace Numbrick.Platform;

public enum QZPayType
{
    None = 0,
    InApp = 1,
    Sku = 2,
    NotConsumable = 3,
}
