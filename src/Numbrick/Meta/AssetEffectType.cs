/*
 * Tells apart gem, exp and stamina-cost effects by fixed numbers.
 */
namespace Numbrick.Meta;

public enum AssetEffectType
{
    Gem = 0,
    Exp = 1,
    StaminaCost = 2,
}
