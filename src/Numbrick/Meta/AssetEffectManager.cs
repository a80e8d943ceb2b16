using Numbrick.Core;

namespace Numbrick.Meta;

/// <summary>
/// The flying reward icons. Until the flying-icon form exists the icons land at once: a request's completion runs
/// inside <see cref="ShowAssetEffect"/>, so whatever it grants or refreshes still happens.
/// </summary>
public sealed class AssetEffectManager : QZInstance<AssetEffectManager>
{
    private AssetEffectManager()
    {
    }

    /// <summary>The last request shown, for the form that will fly it.</summary>
    public AssetEffectData? LastRequest { get; private set; }

    public void ShowAssetEffect(AssetEffectData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        LastRequest = data;
        data.Complete?.Invoke();
    }
}
