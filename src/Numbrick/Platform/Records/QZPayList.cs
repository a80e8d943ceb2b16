using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>The native layer's product list.</summary>
public sealed class QZPayList : QZModelBase
{
    public List<QZPayData>? mValue;
    public int mType;
}
