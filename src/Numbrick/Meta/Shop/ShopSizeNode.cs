using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Meta.Shop;

/// <summary>A skin's size as up to three marks: the first shows from size 1, the second from 2, the third at 3.</summary>
public sealed class ShopSizeNode : Component
{
    private int m_Size;

    public Image? Image1;
    public Image? Image2;
    public Image? Image3;

    public int Size
    {
        get => m_Size;
        set
        {
            m_Size = value;
            Image1?.SceneObject.TrySetActive(value > 0);
            Image2?.SceneObject.TrySetActive(value > 1);
            Image3?.SceneObject.TrySetActive(value == 3);
        }
    }
}
