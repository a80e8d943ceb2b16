using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Meta.Shop;

/// <summary>A tab button of the shop: its button, background and icon, and a mask shown over it while it is masked.</summary>
public sealed class ShopTabBtn : Component
{
    private bool m_IsMask;

    public Button? Btn;
    public Image? Bg;
    public Image? Icon;
    public Image? Mask;

    public bool IsMask
    {
        get => m_IsMask;
        set
        {
            m_IsMask = value;
            Mask?.SceneObject.TrySetActive(value);
        }
    }
}
