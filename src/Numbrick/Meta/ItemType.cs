namespace Numbrick.Meta;

/// <summary>The kinds of the item table's rows.</summary>
public static class ItemType
{
    public const int Gem = 0;
    public const int Prop = 1;
    public const int Skin = 2;
}
