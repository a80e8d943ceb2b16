using Numbrick.Core;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>Named images filled by a template's set-up and read as an ordinary dictionary.</summary>
public sealed class QZImageDictionary : Dictionary<string, Image>
{
    public QZImageDictionary() : base(StringComparer.Ordinal)
    {
    }
}
